/*
 * Picks the item that would improve a villager's mood the most and wraps it in an ItemWish.
 * TryGetWish collects the items that can be bought or made, lets BestFor choose one for each mood
 * group, and keeps the group with the largest improvement over the mood effect now active.
 * GetTrackTarget points the player to a building that still has to be built for the wish.
 */
namespace Brindlemoor;

/// <summary>Makes wishes for the best thing to eat, drink or smoke that the village could have.</summary>
public class ConsumableWishData : MoodWishData
{
    /// <summary>
    /// Stands for an item without an effect on the group. With no active effect, the improvement is
    /// -100, so no wish comes of it.
    /// </summary>
    private const float NoEffect = -100;

    /// <summary>
    /// Shared by all instances and reused between calls, so TryGetWish must clear it before filling
    /// it and must not be entered again while it runs.
    /// </summary>
    private static readonly List<ItemData> _candidates = [];

    public override Wish? TryGetWish(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes, Colonist colonist)
    {
        if (!colonist.Exists() || Declines(mod, activeWishes))
        {
            return null;
        }
        // Asked for every few frames, so it goes through the items without building anything.
        var candidates = _candidates;
        candidates.Clear();
        foreach (var item in ItemData.GetAll())
        {
            if (IsObtainable(item))
            {
                candidates.Add(item);
            }
        }
        if (candidates.Count == 0 || moodModGroups.Count == 0)
        {
            return null;
        }
        // The first group with the largest improvement.
        var (group, best) = (moodModGroups[0], BestFor(moodModGroups[0], candidates, colonist));
        for (var i = 1; i < moodModGroups.Count; i++)
        {
            var other = BestFor(moodModGroups[i], candidates, colonist);
            // CompareTo ranks a value that is not a number below every number, so such an
            // improvement can't displace a real one. On a tie the earlier group stays.
            if (other.improvement.CompareTo(best.improvement) > 0)
            {
                (group, best) = (moodModGroups[i], other);
            }
        }
        candidates.Clear();
        return best.improvement > 0
            ? new ItemWish(this, Quote(Translator.Get(WishText, best.item.LocalizedTitle)), best.item, group)
            : null;
    }

    /// <summary>
    /// Tracks the build button only while no such building stands; after that there is nothing to
    /// point to.
    /// </summary>
    public override TrackTarget GetTrackTarget(Wish wish) =>
        TrackButtonData is BuildButtonData { constructionData: { } record }
        && !Construction.BuildingList.Any(building => building.data == record)
            ? new(TrackButtonData)
            : default;

    /// <summary>
    /// An item on sale passes at once. Otherwise it must be unlocked itself, and each ingredient
    /// must be unlocked or on sale; an item without ingredients needs only its own unlock.
    /// </summary>
    private static bool IsObtainable(ItemData item)
    {
        if (IsOnSale(item))
        {
            return true;
        }
        if (!LockManager.Instance.IsItemUnlocked(item, false))
        {
            return false;
        }
        foreach (var cost in item.craft_items)
        {
            if (!LockManager.Instance.IsItemUnlocked(cost.item, true) && !IsOnSale(cost.item))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsOnSale(ItemData item) => TraderManager.Instance.IsBulkTraderAvailibleAndSelling(item);

    /// <summary>The first item whose largest effect on the group is the largest, and how much its first effect helps.</summary>
    private static ItemImprovementPair BestFor(MoodModGroup group, List<ItemData> candidates, Colonist colonist)
    {
        // A group that is missing or has no active effects counts as 0; otherwise its first active
        // one is the value to beat.
        var current = colonist.mood.GroupedMods.GetValueOrDefault(group) is [var active, ..] ? active.mod.Value : 0;
        var best = candidates[0];
        var bestValue = LargestEffect(best, group);
        for (var i = 1; i < candidates.Count; i++)
        {
            var value = LargestEffect(candidates[i], group);
            if (value.CompareTo(bestValue) > 0)
            {
                (best, bestValue) = (candidates[i], value);
            }
        }
        // Ranking uses the largest effect, but the gain uses the first. An item with effects 4 and
        // then 6 ranks as 6, and against an active 1 it improves by 3.
        return new(best, FirstEffect(best, group) - current);
    }

    // As a sequence's maximum: a value that is not a number counts only until a number comes.
    private static float LargestEffect(ItemData item, MoodModGroup group)
    {
        float? largest = null;
        foreach (var itemGroup in item.groups)
        {
            foreach (var data in itemGroup.UseageMoodMods)
            {
                if (data.Group == group && (largest is not { } largestSoFar || float.IsNaN(largestSoFar) || data.Value > largestSoFar))
                {
                    largest = data.Value;
                }
            }
        }
        return largest ?? NoEffect;
    }

    private static float FirstEffect(ItemData item, MoodModGroup group)
    {
        foreach (var itemGroup in item.groups)
        {
            foreach (var data in itemGroup.UseageMoodMods)
            {
                if (data.Group == group)
                {
                    return data.Value;
                }
            }
        }
        return NoEffect;
    }

    private readonly record struct ItemImprovementPair(ItemData item, float improvement);
}
