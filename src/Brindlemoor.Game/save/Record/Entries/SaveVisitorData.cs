namespace Steadfold;

/// <summary>What a visitor is doing, and where it is going.</summary>
[Saved(nameof(id), nameof(scene), nameof(spawned), nameof(action), nameof(target), nameof(tpos))]
public sealed class SaveVisitorData
{
    public string id = "";
    public string scene = "";
    public bool spawned;
    public string action = "";
    public string target = "";
    public Vector3Data tpos;
}
