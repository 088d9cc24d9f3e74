namespace Brindlemoor;

/// <summary>Chooses what a villager wishes for, starting from whatever weighs most on its mood.</summary>
public class WishManager : SceneSingleton<WishManager>
{
    private const int SkillsWorthABook = 2;

    private static readonly List<Wish?> _activeWishes = [];
    private static readonly List<MoodMod> _groupMods = [];
    private static readonly List<MoodMod> _kept = [];
    private static readonly List<(float Weight, int Order, MoodMod Mod)> _weighed = [];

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
        // The same search as ordering every modifier and asking each record in turn, in lists kept between searches.
        foreach (var (_, _, mod) in OrderedFilteredMods(colonist))
        {
            foreach (var record in MoodWishData.WishDatas.GetValueOrDefault(mod.Group) ?? [])
            {
                if (record.TryGetWish(mod, active, colonist) is { } wish)
                {
                    return wish;
                }
            }
        }
        return GetBookWish(colonist);
    }

    public static List<MoodMod> GetOrderedFilteredMods(Colonist colonist) =>
        [.. OrderedFilteredMods(colonist).Select(weighed => weighed.Mod)];

    /// <summary>Drops what cannot get better. Furniture first wants a roof, then quality, then the rest.</summary>
    public static List<MoodMod> FilterMods(Colonist colonist, IEnumerable<KeyValuePair<MoodModGroup, List<MoodMod>>> groups)
    {
        var kept = new List<MoodMod>();
        foreach (var (group, all) in groups)
        {
            KeepMods(colonist, group, all, kept);
        }
        return kept;
    }

    public static List<Extensions.WeightedValue<MoodMod>> WeighMods(List<MoodMod> mods) =>
        mods.ConvertAll(mod => new Extensions.WeightedValue<MoodMod>(WeightOf(mod), mod));

    private static float WeightOf(MoodMod mod) => float.IsPositiveInfinity(mod.MaxValue) ? mod.Value : mod.Value - mod.MaxValue;

    /// <summary>The kept modifiers, lightest weight first and in their groups' order within a weight.</summary>
    private static List<(float Weight, int Order, MoodMod Mod)> OrderedFilteredMods(Colonist colonist)
    {
        _kept.Clear();
        foreach (var (group, actives) in colonist.mood.GroupedMods)
        {
            _groupMods.Clear();
            foreach (var active in actives)
            {
                _groupMods.Add(active.mod);
            }
            KeepMods(colonist, group, _groupMods, _kept);
        }
        _weighed.Clear();
        foreach (var mod in _kept)
        {
            _weighed.Add((WeightOf(mod), _weighed.Count, mod));
        }
        _weighed.Sort(static (a, b) => a.Weight.CompareTo(b.Weight) is var order and not 0 ? order : a.Order.CompareTo(b.Order));
        return _weighed;
    }

    private static void KeepMods(Colonist colonist, MoodModGroup group, List<MoodMod> all, List<MoodMod> kept)
    {
        var outdoors = all.Exists(static mod => !mod.IsMaxed() && mod.ComfortModType == ComfortModType.OUTDOORS);
        var foremost = outdoors ? ComfortModType.OUTDOORS : ComfortModType.QUALITY;
        var pressing = false;
        foreach (var mod in all)
        {
            pressing |= !mod.IsMaxed() && mod.ComfortModType == foremost;
        }
        var onlyPressing = colonist.mood.IsFurnitureGroup(group) && pressing;
        foreach (var mod in all)
        {
            if (!mod.IsMaxed() && (!onlyPressing || mod.ComfortModType == foremost))
            {
                kept.Add(mod);
            }
        }
    }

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
