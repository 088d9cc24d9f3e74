/*
 * Tests the goods as one economy and reports what would break it. CheckGoods builds two sets, the
 * goods that something brings and the goods that something takes, holds each item against both,
 * then looks across tiers and skills for gaps in what can be sold. CheckRecipes is a separate pass
 * over the workshops' lists and the graph of ingredients. A finding does not end either pass, so
 * one record can be reported on several counts.
 */
namespace Brindlemoor.Dev;

// The goods: their tiers, where each comes from and what it is for, and the workshops' recipes.
public sealed partial class ContentRules
{
    /// <summary>
    /// Both ends are allowed. The search for sellable goods starts one above the lowest tier, so
    /// tier 1 is not searched.
    /// </summary>
    private const int LowestTier = 1;
    private const int HighestTier = 7;
    private const int MostTiersAboveUnlock = 3;

    // A herb pipe is for smoking, and no visitor's chain may hang on it.
    private const string NotForChains = "joint";

    private static readonly SkillType[] SoldSkills = [SkillType.Gathering, SkillType.Building, SkillType.Cooking];

    private void CheckGoods()
    {
        var items = All<ItemData>();
        // Without GameData both set builders still run, but leave out the sellers' goods, the
        // books and the currency.
        var data = All<GameData>().FirstOrDefault();
        var sources = SourcesOfGoods(data);
        var uses = UsesOfGoods(data);
        foreach (var item in items)
        {
            CheckTier(item);
            if (!sources.Contains(item))
            {
                Report(item, $"'{item.id}' has no source: no resource, farm, workshop or trader brings it");
            }
            if (!uses.Contains(item))
            {
                Report(item, $"'{item.id}' has no use: nothing is made of it, built with it or consumes it");
            }
            if (item is CropData { Yield: <= 0 })
            {
                Report(item, $"the crop '{item.id}' needs a yield above 0");
            }
            if (item.Craftable && item.craft_duration <= 0)
            {
                Report(item, $"'{item.id}' needs a craft_duration above 0");
            }
        }

        // Tiers 2 to 7 by three skills make 18 pairs, and each needs at least one good that may be
        // sold and is not the excluded one.
        for (var tier = LowestTier + 1; tier <= HighestTier; tier++)
        {
            foreach (var skill in SoldSkills)
            {
                if (!items.Exists(item => item.Tier == tier && item.GetSkillType() == skill && !item.cannot_sell && item.id != NotForChains))
                {
                    // A gap has no record of its own to point at. The finding goes to a good of
                    // the same tier and skill if one exists but cannot be sold, then to any good
                    // of the tier, then to the first good of all, and last to the bare folder
                    // name.
                    var origin = (items.Find(item => item.Tier == tier && item.GetSkillType() == skill) ?? items.Find(item => item.Tier == tier))?.Origin
                        ?? items.FirstOrDefault()?.Origin ?? "GameResources";
                    Report(origin, $"tier {tier} has no sellable {skill} good, so a visitor's chain would stall");
                }
            }
        }

        if (data?.ItemConfig?.WoodItem is { } wood)
        {
            // The order of the groups matters, as the first alone is compared with the harvest
            // buttons. An empty list gives null, which the pattern below also reports.
            var chop = wood.groups.FirstOrDefault();
            if (chop is not { SkillType: SkillType.Gathering } || !All<HarvestButtonData>().Exists(button => button.harvestGroup == chop))
            {
                Report(wood, $"the first group of '{wood.id}' must be the chop button's Gathering group");
            }
        }
    }

    private void CheckTier(CraftData record)
    {
        if (record.Tier is < LowestTier or > HighestTier)
        {
            Report(record, $"'{record.id}' has tier {record.Tier}, outside {LowestTier} to {HighestTier}");
        }
        // A gap equal to the limit passes: tier 5 with unlock tier 2 is 3 above and allowed, tier
        // 6 is 4 above and reported.
        if (record.Tier - record.UnlockTier > MostTiersAboveUnlock)
        {
            Report(record, $"'{record.id}' has tier {record.Tier}, more than {MostTiersAboveUnlock} above its unlock tier {record.UnlockTier}");
        }
    }

    /// <summary>
    /// Being named by a finished template is enough to count as a source; whether the player can
    /// build that template is not asked here. Partial templates are skipped, so a good that they
    /// alone name still counts as having none.
    /// </summary>
    private HashSet<ItemData> SourcesOfGoods(GameData? data)
    {
        var sources = new HashSet<ItemData>();
        foreach (var template in All<Template>().Where(template => !template.IsPartial))
        {
            if (Part<Gatherable>(template)?.item is { } gathered)
            {
                sources.Add(gathered);
            }
            if (Part<Factory>(template) is { } factory)
            {
                sources.UnionWith(factory.items.OfType<ItemData>());
            }
            if (Part<Farm>(template)?.Crop is { } crop)
            {
                sources.Add(crop);
            }
        }
        if (data is not null)
        {
            sources.UnionWith(data.GoodsSellerGoods);
            sources.UnionWith(data.SkillBooks.Keys);
            sources.Add(data.Currency);
        }

        // The pet seller brings whatever feeds a pet.
        sources.UnionWith(All<ItemUseData>().Where(food => food.AttributeRecovery.GetValueOrDefault(AttributeType.PetHunger) > 0));
        return sources;
    }

    /// <summary>
    /// The books and the currency go into this set as well as into the sources, so neither can be
    /// reported as lacking a source or a use.
    /// </summary>
    private HashSet<ItemData> UsesOfGoods(GameData? data)
    {
        var uses = new HashSet<ItemData>();
        foreach (var record in All<CraftData>())
        {
            // Buildings are CraftData too, so this takes in building costs as well as recipes.
            // Upgrade costs are held apart and are added below.
            uses.UnionWith(record.craft_items.Select(set => set.item));
            if (record is ConstructionData building)
            {
                uses.UnionWith(building.StandardUpgradeCosts.SelectMany(cost => cost.items).Select(set => set.item));
            }
        }
        // One attribute that rises is enough. An item that merely lowers attributes does not count
        // as used through this.
        uses.UnionWith(All<ItemUseData>().Where(use => use.AttributeRecovery.Values.Any(amount => amount > 0)));
        if (data is not null)
        {
            uses.UnionWith(data.SkillBooks.Keys);
            uses.Add(data.Currency);
        }
        return uses;
    }

    private void CheckRecipes()
    {
        foreach (var template in All<Template>().Where(template => !template.IsPartial))
        {
            if (Part<Factory>(template) is not { } factory)
            {
                continue;
            }
            var recipes = factory.items;
            if (recipes.Length == 0)
            {
                Report(template, $"the workshop '{template.Name}' has no recipe");
            }
            // Each recipe is compared with its neighbour, and equal tiers pass: 1, 3, 2, 2 gives
            // one finding, for the first 2. An empty list skips this loop and the tests after it.
            for (var i = 1; i < recipes.Length; i++)
            {
                if (recipes[i].Tier < recipes[i - 1].Tier)
                {
                    Report(template, $"the recipes of '{template.Name}' must rise in tier: '{recipes[i].id}' comes after '{recipes[i - 1].id}'");
                }
            }
            if (recipes.Select(recipe => recipe.GetSkillType()).Distinct().Count() > 1)
            {
                Report(template, $"the recipes of '{template.Name}' must all be of one skill");
            }
            foreach (var recipe in recipes.Where(recipe => recipe.defaultLimitOverride == CraftData.NotSet))
            {
                Report(recipe, $"'{recipe.id}' is made by '{template.Name}' and needs a defaultLimitOverride");
            }
            foreach (var recipe in recipes.Where(recipe => !recipe.Craftable))
            {
                Report(recipe, $"'{recipe.id}' is made by '{template.Name}' and needs craft_items");
            }
        }

        // Each item starts with a fresh visited set, since the marks left by one search would hide
        // paths from the next.
        foreach (var item in All<ItemData>().Where(item => IsMadeFrom(item, item, [])))
        {
            Report(item, $"'{item.id}' is among its own ingredients");
        }
    }

    /// <summary>
    /// Searches depth first through the ingredients. The comparison with the sought item comes
    /// before the visited test, so the way back to the start is seen, while a loop that leaves the
    /// start out still ends. If bread needs flour and flour needs bread, both are reported; a cake
    /// made of bread is not, because the search meets bread a second time and stops.
    /// </summary>
    private static bool IsMadeFrom(CraftData product, ItemData sought, HashSet<ItemData> visited) =>
        product.craft_items.Any(set => set.item is { } ingredient
            && (ingredient == sought || (visited.Add(ingredient) && IsMadeFrom(ingredient, sought, visited))));
}
