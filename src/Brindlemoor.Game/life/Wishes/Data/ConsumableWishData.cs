namespace Brindlemoor;

/// <summary>Makes wishes for the best thing to eat, drink or smoke that the village could have.</summary>
public class ConsumableWishData : MoodWishData
{
    private const float NoEffect = -100;

    public override Wish? TryGetWish(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes, Colonist colonist)
    {
        if (!colonist.Exists() || Declines(mod, activeWishes))
        {
            return null;
        }
        List<ItemModsPair> candidates =
            [.. ItemData.GetAll().Where(IsObtainable).Select(item => new ItemModsPair(item, item.AppliesMoodMods()))];
        if (candidates.Count == 0 || moodModGroups.Count == 0)
        {
            return null;
        }
        var (group, best) = moodModGroups
            .Select(group => (Group: group, Best: BestFor(group, candidates, colonist)))
            .MaxBy(choice => choice.Best.improvement);
        return best.improvement > 0
            ? new ItemWish(this, Quote(Translator.Get(WishText, best.item.LocalizedTitle)), best.item, group)
            : null;
    }

    public override TrackTarget GetTrackTarget(Wish wish) =>
        TrackButtonData is BuildButtonData { constructionData: { } record }
        && !Construction.BuildingList.Any(building => building.data == record)
            ? new(TrackButtonData)
            : default;

    private static bool IsObtainable(ItemData item) =>
        IsOnSale(item)
        || (LockManager.Instance.IsItemUnlocked(item, false)
            && item.craft_items.All(cost => LockManager.Instance.IsItemUnlocked(cost.item, true) || IsOnSale(cost.item)));

    private static bool IsOnSale(ItemData item) => TraderManager.Instance.IsBulkTraderAvailibleAndSelling(item);

    private static ItemImprovementPair BestFor(MoodModGroup group, List<ItemModsPair> candidates, Colonist colonist)
    {
        var current = colonist.mood.GroupedMods.GetValueOrDefault(group) is [var active, ..] ? active.mod.Value : 0;
        var best = candidates.MaxBy(candidate => ValuesOf(candidate).Max());
        return new(best.item, ValuesOf(best).First() - current);

        IEnumerable<float> ValuesOf(ItemModsPair candidate) =>
            candidate.moodModDatas.Where(data => data.Group == group).Select(data => data.Value).DefaultIfEmpty(NoEffect);
    }

    private readonly record struct ItemModsPair(ItemData item, List<MoodModData> moodModDatas);

    private readonly record struct ItemImprovementPair(ItemData item, float improvement);
}
