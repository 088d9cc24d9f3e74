/*
 * Checks building records and world templates against rules that the game relies on but that
 * loading alone does not enforce. One pass goes through the construction records, then the
 * crafting records, and ends with the stockpile, which has rules of its own. The other goes
 * through the complete templates, then what the map generator puts down, then the templates of
 * buildings. HasCost is the shared test of whether a record charges anything. Findings go to
 * Report and the checks carry on, so one run can list several problems of the same record.
 */
namespace Brindlemoor.Dev;

// The records of what is built, and the templates that stand in the world.
public sealed partial class ContentRules
{
    private const string StockpileId = "stockpile";
    private const int TopTier = 7;
    private const int TopQuality = 3;

    private void CheckConstructions()
    {
        var buttons = All<BuildButtonData>();
        // Gathered from the whole list before the loop, because the record that names another as
        // its upgrade may come before or after it.
        var upgradeTargets = All<ConstructionData>().SelectMany(record => record.upgrades).ToHashSet();
        foreach (var record in All<ConstructionData>())
        {
            CheckTier(record);
            if (record.craft_duration <= 0 && !record.InstantBuild)
            {
                Report(record, $"'{record.id}' needs a craft_duration above 0");
            }
            // Either flag is enough to forbid a cost. An instant record with group fillers is
            // reported here and again by the next rule, since HasCost counts groups too.
            if ((record.InstantBuild || record.AlwaysFullyBuild) && HasCost(record))
            {
                Report(record, $"'{record.id}' is built at once, so it is refunded but never charged: it must cost nothing");
            }
            if (record.craft_items_groups.Length > 0)
            {
                Report(record, $"'{record.id}' costs group fillers, which a building cannot be paid with");
            }
            if (record.CanReplace.Contains(record) || record.upgrades.Contains(record))
            {
                Report(record, $"'{record.id}' replaces itself");
            }
            if (record.AllowsFarmPlacement && (record.upgrades.Length > 0 || record.HasStandardQualityUpgrades))
            {
                Report(record, $"the planter '{record.id}' must have no upgrades");
            }
            // The problem is reported at the button, which is what has to go, and only for the
            // first button found for this record.
            if (upgradeTargets.Contains(record) && buttons.Find(button => button.constructionData == record) is { } button)
            {
                Report(button, $"'{record.id}' is an upgrade's target and must have no build button");
            }
            // The bound is a minimum: a record of tier 8 needs the override of 3 as well, though
            // the message names tier 7.
            if (record.Tier >= TopTier && record.QualityOverride != TopQuality)
            {
                Report(record, $"the tier-{TopTier} building '{record.id}' must set QualityOverride {TopQuality}");
            }
            if (record.object_template is null)
            {
                Report(record, $"'{record.id}' needs an object_template");
            }
        }
        foreach (var record in All<CraftData>().Where(record => record.craft_requirements.Any(need => need is TechData)))
        {
            Report(record, $"'{record.id}' needs a tech, and the village has no research");
        }
        CheckStockpile();
    }

    /// <summary>
    /// An item set with quantity 0 charges nothing, so a record whose sets are all 0 and which has
    /// no groups counts as free. Groups count by their presence, whatever they hold.
    /// </summary>
    private static bool HasCost(ConstructionData record) =>
        record.craft_items.Any(set => set.quantity > 0) || record.craft_items_groups.Length > 0;

    private void CheckStockpile()
    {
        var records = All<ConstructionData>();
        // With no stockpile there is nothing further to test, so the method reports and stops. The
        // report points at the first construction record, or at "GameResources" when there are
        // none.
        if (records.Find(record => record.id == StockpileId) is not { } stockpile)
        {
            Report(records.FirstOrDefault()?.Origin ?? "GameResources", $"there is no building '{StockpileId}'");
            return;
        }
        if (HasCost(stockpile))
        {
            Report(stockpile, $"'{StockpileId}' must be free, or paying for it completes a later step of the tutorial");
        }
        if (stockpile.build_limit != 1)
        {
            Report(stockpile, $"'{StockpileId}' needs a build_limit of 1");
        }
        if (stockpile.Tier != 1)
        {
            Report(stockpile, $"'{StockpileId}' must be of tier 1");
        }
        // A missing template is already reported by CheckConstructions, and a partial one is
        // passed over here.
        if (stockpile.object_template is { IsPartial: false } template)
        {
            if (Part<Storage>(template) is null)
            {
                Report(template, $"the template of '{StockpileId}' needs a Storage");
            }
            if (Part<Inventory>(template) is not null)
            {
                Report(template, $"the template of '{StockpileId}' must have no inventory of its own: it fills the village stock");
            }
        }
    }

    private void CheckTemplates()
    {
        foreach (var template in All<Template>().Where(template => !template.IsPartial))
        {
            // Matches only a uid with at least one character, so a null uid passes like an empty
            // one.
            if (Part<UniqueID>(template) is { uid: { Length: > 0 } uid })
            {
                Report(template, $"the template '{template.Name}' has the uid '{uid}': a template's uid is empty");
            }
            if (Part<Interactable>(template) is { PointsLayout: InteractableLayout.POINT_ON_TOP }
                && Part<GameTile>(template) is { CanBlockMovement: true })
            {
                Report(template, $"'{template.Name}' is used from on top, so its tile must not block");
            }
            if (Part<Gatherable>(template) is { } gatherable)
            {
                if (gatherable.tool_required)
                {
                    Report(template, $"the resource '{template.Name}' must need no tool");
                }
                if (Part<Workable>(template) is { AssignMaxWorkersOnStart: true })
                {
                    Report(template, $"the resource '{template.Name}' must start with no workers assigned");
                }
            }
            if (Part<Amenity>(template) is not null && Part<Workable>(template) is null)
            {
                Report(template, $"the amenity '{template.Name}' needs a Workable");
            }
            // A cargo_max of 0 means no limit, so only values above 0 are reported.
            if (Part<InventoryManager>(template) is { } stock && stock.Get<Inventory>() is { cargo_max: > 0 } limited)
            {
                Report(template, $"the village stock has a cargo limit of {limited.cargo_max}; it must have none (0)");
            }
            // The same rule for a stock that sits on a child of the template.
            if (template.GetInChildren<InventoryManager>() is { } inner && inner.Get<Inventory>() is { cargo_max: > 0 } innerLimit)
            {
                Report(template, $"the village stock has a cargo limit of {innerLimit.cargo_max}; it must have none (0)");
            }
        }
        // What the map is generated with is never charged for, and so must cost nothing.
        foreach (var generator in All<Template>().Where(template => !template.IsPartial)
            .Select(template => template.GetInChildren<GenerationManager>()).OfType<GenerationManager>())
        {
            // Entries may be null where the generator leaves a template unset; the query below
            // drops them. A template field added to the generator is checked only once it is
            // listed here.
            Template?[] generated =
            [
                generator.StartingBuilding, generator.StoneBoulderTemplate, generator.StoneMountainTemplate,
                generator.IronBoulderTemplate, generator.StoneFloorTemplate, generator.TreeTemplate, generator.BigTreeTemplate,
            ];
            // Templates without a Construction, or without its data, fall out. Distinct gives one
            // report for a record that several of the generator's templates share.
            foreach (var record in generated.Select(template => template?.Get<Construction>()?.data).OfType<ConstructionData>().Distinct())
            {
                if (HasCost(record))
                {
                    Report(record, $"'{record.id}' is put down by the map's generator, so it is refunded but never charged: it must cost nothing");
                }
            }
        }
        foreach (var (record, template) in BuildingTemplates())
        {
            if (Part<SaveTemplateTag>(template) is not null)
            {
                Report(template, $"the building template '{template.Name}' of '{record.id}' must have no authored save marker");
            }
        }
    }
}
