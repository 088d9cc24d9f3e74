namespace Brindlemoor;

/// <summary>How much rock a kind of land has, and in what form.</summary>
/// <param name="boulderRadiusValues">Half the side of a block: 1 is a boulder, more a mountain. The largest is last.</param>
/// <param name="percentRock">The share of all cells that become rock.</param>
/// <param name="percentRockAsIron">The share of the rock that becomes iron.</param>
/// <param name="chanceIronInMountain">The chance that iron is put inside a mountain rather than into a boulder.</param>
public readonly record struct RockGenConfig(
    IReadOnlyList<Extensions.WeightedValue<int>> boulderRadiusValues,
    float percentRock,
    float percentRockAsIron,
    float chanceIronInMountain);
