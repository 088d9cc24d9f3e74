namespace Steadfold.Generator;

/// <summary>One scatter of objects: how dense, how varied and of what.</summary>
public sealed class BiomeSpawnData : Asset
{
    public float density = 50;
    public float variance = 50;
    public bool random_rotation;
    public bool random_scale;
    public BiomeSpawn[] spawns = [];

    public Template? PickRandomTemplate() => spawns.Length == 0
        ? null
        : Array.ConvertAll(spawns, spawn => new Extensions.WeightedValue<Template>(spawn.probability, spawn.template))
            .GetRandomWeightedValue();
}
