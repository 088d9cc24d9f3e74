namespace Steadfold;

/// <summary>Where a character stands, and what it has earned.</summary>
[Saved(nameof(id), nameof(scene), nameof(pos), nameof(rot), nameof(xp), nameof(gold), nameof(spawned))]
public sealed class SaveCharacterData
{
    public string id = "";
    public string scene = "";
    public Vector3Data pos;
    public QuaternionData rot;
    public int xp;
    public int gold;
    public bool spawned;
}
