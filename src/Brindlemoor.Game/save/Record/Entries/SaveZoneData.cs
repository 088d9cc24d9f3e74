namespace Steadfold;

/// <summary>Where a zone lies, and how large it is.</summary>
[Saved(nameof(scene), nameof(pos), nameof(size), nameof(spawned))]
public sealed class SaveZoneData
{
    public string scene = "";
    public Vector3Data pos;
    public float size;
    public bool spawned;
}
