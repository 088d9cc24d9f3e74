namespace Steadfold;

/// <summary>A request for a path over open ground, and its answer.</summary>
public class NavMeshToolPath
{
    public Vector3 from;
    public Vector3 to;
    public int layerMask;
    public float max_dist;
    public bool completed;
    public bool success;
    public Vector3[] path = [];

    /// <summary>Where the path really ends, which may be short of where it was asked to.</summary>
    public Vector3 GetDestination() => path.Length > 0 ? path[^1] : to;
}
