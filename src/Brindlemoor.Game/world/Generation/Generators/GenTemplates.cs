namespace Brindlemoor;

/// <summary>What a generator builds a world from.</summary>
public readonly record struct GenTemplates(
    Template StoneBoulderTemplate,
    Template StoneMountainTemplate,
    Template IronBoulderTemplate,
    Template StoneFloorTemplate,
    ItemData StoneItemData,
    Template TreeTemplate,
    Template BigTreeTemplate,
    Template? StartingBuilding);
