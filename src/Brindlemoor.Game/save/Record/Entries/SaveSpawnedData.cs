namespace Steadfold;

/// <summary>Where an object that was spawned during play stands.</summary>
[Saved(nameof(id), nameof(scene), nameof(pos), nameof(rot), nameof(spawned))]
public sealed class SaveSpawnedData
{
    public string id = "";
    public string scene = "";
    public Vector3Data pos;
    public QuaternionData rot;
    public bool spawned;
}
