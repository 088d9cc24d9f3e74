namespace Brindlemoor;

/// <summary>Builds a quick room: one construction around a marked area, and another inside it.</summary>
public class BorderBuildButtonData : TitledButtonData
{
    public ConstructionData? BorderConstructionData;
    public ConstructionData? InnerConstructionData;
    public Tile? OptionalBorderBlueprintTile;
    public Tile? OptionalInnerBlueprintTile;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        UIManager.Instance.MarkAreaState(
            BuildRoom,
            canComplete: area => EnclosesARoom(area)
                && AreaBuilding.KeepsAWayOut(BorderConstructionData, area.GetEdgePositions()),
            renderTiles: PreviewRoom,
            clearTiles: AreaBuilding.ClearPreview,
            onAreaChanged: ShowCosts,
            onCleanup: AreaBuilding.HideCosts);
    }

    public override int GetUnlockTier() =>
        Math.Max(BorderConstructionData?.UnlockTier ?? NoTier, InnerConstructionData?.UnlockTier ?? NoTier);

    public override SkillType? GetSkillType() => SkillType.Building;

    /// <summary>
    /// Whether the walls would close round a room with some floor in it. The first corner alone marks a single cell,
    /// and a press meant for the second that lands on the confirm button would otherwise build one stray wall.
    /// </summary>
    private static bool EnclosesARoom(IntRect area) => area.GetInnerPositions().Count > 0;

    private void BuildRoom(IntRect area)
    {
        AreaBuilding.HideCosts();
        AreaBuilding.Build(BorderConstructionData, area.GetEdgePositions());
        AreaBuilding.Build(InnerConstructionData, area.GetInnerPositions());
        AreaBuilding.LogSize(EventKeys.PlaceQuickRoom, area);
    }

    private void PreviewRoom(IntRect area)
    {
        var border = OptionalBorderBlueprintTile ?? AreaBuilding.TileOf(BorderConstructionData);
        var inner = OptionalInnerBlueprintTile ?? AreaBuilding.TileOf(InnerConstructionData);
        var walls = area.GetEdgePositions();
        var refused = AreaBuilding.RefusedOver(BorderConstructionData, walls);
        AreaBuilding.Preview(border, walls, refused);
        AreaBuilding.Preview(inner, area.GetInnerPositions(), refused);
    }

    private void ShowCosts(IntRect area, Int2 corner) =>
        AreaBuilding.CostsAt(corner, BorderConstructionData ?? InnerConstructionData)?.UpdateAggregateCosts(
        [
            (BorderConstructionData, area.GetEdgePositions().Count),
            (InnerConstructionData, area.GetInnerPositions().Count),
        ]);
}
