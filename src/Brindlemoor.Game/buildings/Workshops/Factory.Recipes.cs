/*
 * Decides what a workshop can make, for which colonist and up to what stock, and picks the best
 * workshop for a colonist. CanProduceItem is the common test of cost, limit and requirements;
 * ColonistCanProduceItem adds the colonist's level and task, and the choice of recipe and of
 * workshop rests on that. SmartSelect is the one step here that touches production, since
 * SelectItem sets the progress back to 0.
 */
namespace Steadfold;

public partial class Factory
{
    /// <summary>By product id: the stock at which this workshop stops making it.</summary>
    public OrderedDictionary<string, int> ItemLimits = [];

    /// <summary>The free workshop where a villager can make the highest tier; of equals, the nearest.</summary>
    public static Factory? GetNearestUnassignedMovable(
        Vector3 pos, Colonist colonist, TaskType taskType, float range = Proximity.Anywhere)
    {
        var action = ActionBasic.Get<ActionFactory>();
        Factory? best = null;
        // HighestTierFor never goes below 0, so the first workshop that passes the tests beats
        // this start value, even at tier 0.
        var (bestTier, bestDistance) = (int.MinValue, 0f);
        foreach (var factory in factory_list)
        {
            var distance = Vector3.DistanceSquared(factory.Transform.Position, pos);
            // Both sides are squared, which spares a root; a workshop exactly at the range still
            // counts. If no ActionFactory is found, the comparison with true fails for every
            // workshop and the result is null.
            if (distance > range * range || factory.GetTaskType() != taskType || !factory.workable.CanBeAssigned()
                || !colonist.character.CanReach(factory.interact)
                || action?.CanDoAction(colonist.character, factory.interact) != true)
            {
                continue;
            }
            var tier = factory.HighestTierFor(colonist);
            // Tier 2 at a squared distance of 400 beats tier 1 at 25, and another tier 2 at 100
            // then replaces it. On a full tie the earlier one stays.
            if (tier > bestTier || (tier == bestTier && distance < bestDistance))
            {
                (best, bestTier, bestDistance) = (factory, tier, distance);
            }
        }
        return best;
    }

    /// <summary>Starts over on the last recipe that a villager can make, if there is one.</summary>
    public void SmartSelect(Colonist forColonist)
    {
        if (LastRecipeFor(forColonist) is { } recipe)
        {
            SelectItem(recipe);
        }
    }

    public bool CanBeUsed(Colonist forColonist) => LastRecipeFor(forColonist) is not null;

    /// <summary>Whether any recipe can be made, which need not be the selected one.</summary>
    public bool CanProduce()
    {
        if (!IsValid())
        {
            return false;
        }
        foreach (var recipe in items)
        {
            if (CanProduceItem(recipe))
            {
                return true;
            }
        }
        return false;
    }

    public bool CanProduceItem(CraftData? item)
    {
        // The cost is checked for the whole batch of item_quantity, as CompleteWork pays it.
        return item is not null && Stock.HasCraftCost(item, item_quantity)
            && RecipieEnabledForFactory(item) && item.HasRequirements();
    }

    public bool ColonistCanProduceItem(CraftData item, Colonist colonist)
    {
        return CanProduceItem(item) && LockManager.HasLevelRequirement(item, colonist)
            && colonist.CanDoTask(Task.TaskFromSkill(item.GetSkillType()));
    }

    public bool ColonistHasAnyLevelRequirement(Colonist colonist)
    {
        return Array.Exists(items, recipe => LockManager.HasLevelRequirement(recipe, colonist));
    }

    /// <summary>
    /// The first recipe speaks for all because they share one skill. Without recipes the task is
    /// that of SkillType.None.
    /// </summary>
    public TaskType GetTaskType() => Task.TaskFromSkill(items.Length > 0 ? items[0].GetSkillType() : SkillType.None);

    public int GetLimit(CraftData craftData)
    {
        return ItemLimits.TryGetValue(craftData.id, out var limit) ? limit : RecipieManager.GetDefaultLimit(craftData);
    }

    public void SetLimit(string productID, int limit)
    {
        ItemLimits[productID] = limit;
        // Announced after the write, so that listeners who call GetLimit read the new value.
        RecipieManager.Instance.AnnounceLimitChange();
    }

    public bool RecipieEnabledForFactory(CraftData? craftData)
    {
        // Only an ItemData has a limit; anything else passes. With a limit of 10, a stock of 9
        // passes and 10 does not. The size of the batch is not counted in, so the last one may go
        // past the limit.
        return craftData is not ItemData product || Stock.CountItem(product) < GetLimit(product);
    }

    public Recipie GetRecipie(CraftData craftData) => new(craftData, GetLimit(craftData), this);

    private CraftData? LastRecipeFor(Colonist colonist)
    {
        // Recipes ascend in tier, so going backwards finds the highest first: of tiers 1, 2 and 3
        // with only 1 and 2 possible, it returns tier 2.
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (ColonistCanProduceItem(items[i], colonist))
            {
                return items[i];
            }
        }
        return null;
    }

    private int HighestTierFor(Colonist colonist)
    {
        var highest = 0;
        foreach (var recipe in items)
        {
            // The tier is compared first, so recipes that could not raise the result skip the
            // costlier test. A colonist who can make nothing gets 0, the same as for a tier 0
            // recipe.
            if (recipe.Tier > highest && ColonistCanProduceItem(recipe, colonist))
            {
                highest = recipe.Tier;
            }
        }
        return highest;
    }
}
