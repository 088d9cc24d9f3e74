namespace Brindlemoor;

/// <summary>The steps that generating a world, regrowing it and refilling it have in common.</summary>
internal static class Landscaping
{
    private const int MaxAttempts = 10000;

    public static void Retry(Action attempt, Func<bool> isUnfinished) =>
        Extensions.Instance.LimitedWhile(attempt, isUnfinished, MaxAttempts);

    /// <summary>Whether a cell has neither a structure nor a floor.</summary>
    public static bool IsBare(Int2 cell) =>
        !World.Instance.Structures.IsOccupied(cell) && !World.Instance.Floors.IsOccupied(cell);

    public static Int2 SizeOf(Template template) => template.Prototype.Require<GameTile>().TileDimensions;

    public static List<Int2> CellsOf(Int2 anchor, Template template) =>
        new IntRect(anchor, SizeOf(template)).ToPositions(maxInclusive: false);

    public static SceneObject? Place(Int2 cell, Template template)
    {
        using var aside = DrawAside(cell, template);
        return World.Instance.Structures.CreateTile(cell, template);
    }

    public static void LayFloor(Int2 cell, Template template)
    {
        using var aside = DrawAside(cell, template);
        var floor = World.Instance.Floors.CreateTile(cell, template);
        floor?.Get<Buildable>()?.FinishBuild(alreadyOnGird: true, manuallyPlaced: false);
        floor?.Get<Construction>()?.FinishProgress();
    }

    /// <summary>Places a structure if it touches no other, stands on no floor and is far enough from the camera.</summary>
    public static bool TryPlaceApart(Int2 anchor, Template template, float distanceFromCamera)
    {
        var world = World.Instance;
        return !CellsOf(anchor, template).SelectMany(cell => cell.GetAdjacent()).Any(world.Structures.IsOccupied)
            && !world.Floors.IsOccupied(anchor)
            && Vector2.Distance(UIManager.Instance.GetCameraWorldCenter(), anchor) >= distanceFromCamera
            && Place(anchor, template) is not null;
    }

    /// <summary>Keeps what a new object draws, such as its id, from changing the map that a seed gives.</summary>
    private static ChanceDetour DrawAside(Int2 cell, Template template) =>
        new(Chance.State ^ (ulong)StableHash.Of(template.Name + cell));
}
