namespace Brindlemoor;

/// <summary>A product and its production limit: a factory's own, or the village's when there is no factory.</summary>
/// <param name="CraftData">The product.</param>
/// <param name="Limit">The stock at which production stops; <see cref="int.MaxValue"/> for none.</param>
/// <param name="Factory">Whose limit it is.</param>
public readonly record struct Recipie(CraftData CraftData, int Limit, Factory? Factory)
{
    public bool Enabled { get; } = true;
}
