namespace Brindlemoor;

/// <summary>Chooses what a villager wishes for, starting from whatever weighs most on its mood.</summary>
public class WishManager : SceneSingleton<WishManager>
{
    private const int SkillsWorthABook = 2;

    private static readonly List<Wish?> _activeWishes = [];

    /// <summary>Every villager's current wish, or null.</summary>
    public static OrderedDictionary<Colonist, Wish?> Wishes =>
        new(ColonistManager.Instance.RegisteredColonists.Select(villager => KeyValuePair.Create(villager, villager.Wish.Wish)));

    /// <summary>A wish about a mood modifier, or, from a villager who lacks nothing else, one for a book.</summary>
    public static Wish? TryProvideWish(Colonist colonist)
    {
        if (!colonist.HasMood)
        {
            return null;
        }
        // The villagers' wishes in the order of their register, as Wishes has them, without building the table.
        var active = _activeWishes;
        active.Clear();
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            active.Add(villager.Wish.Wish);
        }
        return GetOrderedFilteredMods(colonist)
            .SelectMany(
                mod => MoodWishData.WishDatas.GetValueOrDefault(mod.Group) ?? [],
                (mod, record) => record.TryGetWish(mod, active, colonist))
            .FirstOrDefault(wish => wish is not null) ?? GetBookWish(colonist);
    }

    public static List<MoodMod> GetOrderedFilteredMods(Colonist colonist)
    {
        var grouped = colonist.mood.GroupedMods.Select(group => KeyValuePair.Create(group.Key, group.Value.ConvertAll(active => active.mod)));
        return [.. WeighMods(FilterMods(colonist, grouped)).OrderBy(weighed => weighed.weight).Select(weighed => weighed.value)];
    }

    /// <summary>Drops what cannot get better. Furniture first wants a roof, then quality, then the rest.</summary>
    public static List<MoodMod> FilterMods(Colonist colonist, IEnumerable<KeyValuePair<MoodModGroup, List<MoodMod>>> groups)
    {
        var kept = new List<MoodMod>();
        foreach (var (group, all) in groups)
        {
            var mods = all.FindAll(mod => !mod.IsMaxed());
            var foremost = IsOutdoors(mods) ? ComfortModType.OUTDOORS : ComfortModType.QUALITY;
            var pressing = mods.FindAll(mod => mod.ComfortModType == foremost);
            kept.AddRange(colonist.mood.IsFurnitureGroup(group) && pressing.Count > 0 ? pressing : mods);
        }
        return kept;
    }

    public static List<Extensions.WeightedValue<MoodMod>> WeighMods(List<MoodMod> mods) =>
        mods.ConvertAll(mod => new Extensions.WeightedValue<MoodMod>(
            float.IsPositiveInfinity(mod.MaxValue) ? mod.Value : mod.Value - mod.MaxValue, mod));

    public static bool IsOutdoors(List<MoodMod> mods) =>
        mods.Exists(mod => mod.ComfortModType == ComfortModType.OUTDOORS && !mod.IsMaxed());

    public static BookWish? GetBookWish(Colonist colonist)
    {
        if (!TutorialManager.Instance.IsComplete(Tutorial.BuyBook) || SomeoneWishesForABook())
        {
            return null;
        }
        var best = colonist.Skills.GetAllSkills().OrderByDescending(skill => skill.Level).Take(SkillsWorthABook).ToList();
        return best.Randomize().Find(skill => IsWorthWishing(skill.type)) is { } chosen ? new BookWish(chosen.type) : null;
    }

    /// <summary>Lets wishes about a piece of furniture follow it through an upgrade.</summary>
    public static void OnUpdgrade(Construction? oldConstruction, Construction? newConstruction)
    {
        if (oldConstruction.OrNull()?.Get<Furniture>() is not { } old || newConstruction.OrNull()?.Get<Furniture>() is not { } upgraded)
        {
            return;
        }
        foreach (var wish in Wishes.Values.OfType<MoodWish>().Where(wish => wish.moodMod.Furniture == old))
        {
            wish.moodMod.SetFurniture(upgraded);
        }
    }

    private static bool SomeoneWishesForABook()
    {
        foreach (var villager in ColonistManager.Instance.RegisteredColonists)
        {
            if (villager.Wish.Wish is BookWish)
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsWorthWishing(SkillType skill) =>
        BookManager.Instance.GetBookAmount(skill) == 0
        && (BookWish.IsOnSale(BookWish.BookOf(skill))
            || (BookWish.Seller is { Available: true } && !GameData.Get().SkillBooks.Keys.Exists(BookWish.IsOnSale)));
}
