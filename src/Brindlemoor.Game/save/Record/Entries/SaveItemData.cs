namespace Steadfold;

/// <summary>A pile of goods on the ground.</summary>
[Saved(nameof(id), nameof(scene), nameof(pos), nameof(quantity), nameof(spawned))]
public sealed class SaveItemData
{
    public string id = "";
    public string scene = "";
    public Vector3Data pos;
    public int quantity;
    public bool spawned;
}
