namespace Steadfold.Generator;

/// <summary>What is scattered over one kind of ground.</summary>
public sealed class BiomeData : Asset
{
    public string id = "";
    public BiomeSpawnData[] spawns = [];
}
