using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>What the tools that build whole areas share: the preview, the floating costs and the building itself.</summary>
internal static class AreaBuilding
{
    /// <summary>In cells, between the top of the last touched cell and the costs.</summary>
    private const float CostClearance = 0.4f;

    private static CostIndicator? _areaCostIndicator;
    private static TileMap? _plans;

    static AreaBuilding() => Statics.OnReset(() => (_areaCostIndicator, _plans, ShutsAWayOut) = (null, null, false));

    /// <summary>Whether the plan drawn now is refused for shutting a room's only door.</summary>
    public static bool ShutsAWayOut { get; private set; }

    // Not the map of the building in the player's hand, which is drawn over the village: an area's plan is drawn
    // under what already stands in it, so that the player sees what the walls will go round.
    private static TileMap? Plans =>
        _plans = _plans.OrNull() ?? Scene.FindByName(SharedTilemap.PlansName)?.Get<TileMap>();

    /// <summary>A marked area includes its far edges.</summary>
    public static int CellCount(IntRect area) => (area.Width + 1) * (area.Height + 1);

    public static Tile? TileOf(ConstructionData? construction) =>
        construction?.object_template?.Get<TileMapBinding>()?.RuleTile;

    /// <summary>Draws the plan of an area, tinted as a ghost that cannot be built when the game refuses it.</summary>
    public static void Preview(Tile? tile, List<Int2> cells, ConstructionData? refusedAs = null)
    {
        ShutsAWayOut |= refusedAs is not null;
        if (tile is null || Plans is not { } map)
        {
            return;
        }
        var refused = refusedAs?.object_template?.GetInChildren<ConstructionModel>()?.invalidBuildColor;
        foreach (var cell in cells)
        {
            map.Set(cell, tile);
            if (refused is { } tint)
            {
                map.SetTint(cell, tint);
            }
        }
    }

    /// <summary>The building whose plan over these cells is refused for shutting a room's only door; none when it may stand.</summary>
    public static ConstructionData? RefusedOver(ConstructionData? construction, List<Int2> cells) =>
        KeepsAWayOut(construction, cells) ? null : construction;

    /// <summary>Whether building over these cells leaves every room that has a door a way out through it.</summary>
    public static bool KeepsAWayOut(ConstructionData? construction, List<Int2> cells) =>
        construction?.object_template?.Get<GameTile>() is not { CanBlockMovement: true } || !WayOut.ShutsADoor(cells);

    public static void ClearPreview()
    {
        ShutsAWayOut = false;
        Plans?.Clear();
    }

    /// <summary>
    /// Lays a site on every cell. Where a tree or a rock stands in the way, it is marked for gathering, and the site
    /// is laid once it is gone.
    /// </summary>
    public static void Build(ConstructionData? construction, List<Int2> cells)
    {
        if (construction?.object_template is not { } template)
        {
            return;
        }
        foreach (var cell in cells)
        {
            Construction.InstaBuildAreaTemplate(cell, template);
            if (World.Instance.Structures.GetTile<Gatherable>(cell) is { } inTheWay
                && template.Get<GameTile>()?.GetLayerType() == TileLayerType.STRUCTURE)
            {
                inTheWay.MarkForClearing(construction);
            }
        }
    }

    /// <summary>Moves the cost indicator over a cell, making it from the construction's own when there is none.</summary>
    public static CostIndicator? CostsAt(Int2 cell, ConstructionData? construction)
    {
        if (!_areaCostIndicator.Exists())
        {
            if (construction?.object_template?.Get<Construction>()?.CostIndicatorTemplate is not { } template)
            {
                return null;
            }
            _areaCostIndicator = template.Instantiate().Require<CostIndicator>();
            _areaCostIndicator.Get<WorldCanvas>()?.SortingLayer = "UI";
        }
        var grid = World.Instance.Grid;
        _areaCostIndicator.Transform.Position =
            grid.CellToWorld(cell) + Vector3.UnitY * (grid.CellSize.Y / 2 + CostClearance);
        return _areaCostIndicator;
    }

    public static void HideCosts()
    {
        ShutsAWayOut = false;
        _areaCostIndicator.OrNull()?.Owner.Destroy();
        _areaCostIndicator = null;
    }

    public static void LogSize(string eventName, IntRect area) =>
        AnalyticsManager.LogEvent(eventName, new EventParameter(ParameterKeys.Size, CellCount(area)));
}
