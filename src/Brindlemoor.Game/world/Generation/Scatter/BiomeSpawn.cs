namespace Steadfold.Generator;

/// <summary>A template, and its weight among the others of its scatter.</summary>
public record struct BiomeSpawn(Template template, float probability);
