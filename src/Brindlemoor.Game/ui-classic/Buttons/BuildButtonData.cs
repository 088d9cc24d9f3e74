/*
 * Turns a press into one of two ways of building the same construction. A single building goes to
 * Construction's build mode; an area goes to UIManager's marking state, which is handed callbacks
 * for checking, previewing, pricing and building. Those callbacks lean on AreaBuilding, which
 * keeps the shared preview and cost indicator. The texts, icon and tiers come straight from the
 * construction.
 */
namespace Brindlemoor;

/// <summary>Places one building, or fills a marked area with it.</summary>
public class BuildButtonData : ButtonData
{
    public ConstructionData constructionData = null!;
    public bool AreaBuild;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        // A missing construction stops here too. The base call has already run by then, so the
        // press counts for tutorials even when nothing can be built.
        if (constructionData?.HasRequirements() != true)
        {
            return;
        }
        if (AreaBuild)
        {
            BuildTemplateInArea(constructionData.object_template!);
        }
        else
        {
            Construction.CreateBuildMode(constructionData);
        }
    }

    public override string GetText() => constructionData.LocalizedTitle;

    public override Sprite? GetSprite() => constructionData.icon;

    public override int GetUnlockTier() => constructionData.UnlockTier;

    public override int GetDisplayTier() => constructionData.Tier;

    public override SkillType? GetSkillType() => CraftData.GetSkillType(constructionData);

    /// <summary>
    /// Farms are tested first, then structures that bound rooms; an area of any other template is
    /// not logged.
    /// </summary>
    private static void LogAreaBuild(Template template, IntRect area)
    {
        if (template.Get<Farm>() is not null)
        {
            AreaBuilding.LogSize(EventKeys.PlaceFarms, area);
        }
        else if (template.Get<Structure>() is { BoundsRooms: true })
        {
            AreaBuilding.LogSize(EventKeys.PlaceWalls, area);
        }
    }

    private void BuildTemplateInArea(Template template)
    {
        // Without a rule tile both preview callbacks are null, while costs and the way-out check
        // still work.
        var blueprint = AreaBuilding.TileOf(constructionData);
        UIManager.Instance.MarkAreaState(
            area =>
            {
                AreaBuilding.HideCosts();
                AreaBuilding.Build(constructionData, area.ToPositions());
                LogAreaBuild(template, area);
            },
            canComplete: area => AreaBuilding.KeepsAWayOut(constructionData, area.ToPositions()),
            renderTiles: blueprint is null ? null : area =>
            {
                var cells = area.ToPositions();
                // RefusedOver applies the same test as canComplete, so a plan tinted as refused is
                // also one that cannot be confirmed.
                AreaBuilding.Preview(blueprint, cells, AreaBuilding.RefusedOver(constructionData, cells));
            },
            clearTiles: blueprint is null ? null : AreaBuilding.ClearPreview,
            onAreaChanged: (area, corner) =>
                AreaBuilding.CostsAt(corner, constructionData)?.UpdateData(constructionData, AreaBuilding.CellCount(area)),
            onCleanup: AreaBuilding.HideCosts);
    }
}
