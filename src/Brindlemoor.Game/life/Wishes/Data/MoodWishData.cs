namespace Brindlemoor;

/// <summary>Makes wishes out of the mood modifiers of some groups.</summary>
public class MoodWishData : WishData
{
    private static OrderedDictionary<MoodModGroup, List<MoodWishData>>? _wishDatas;

    public List<MoodModGroup> moodModGroups = [];
    public List<MoodModData> IgnoreMods = [];

    static MoodWishData() => Statics.OnReset(() => _wishDatas = null);

    /// <summary>The records that answer for each group.</summary>
    public static OrderedDictionary<MoodModGroup, List<MoodWishData>> WishDatas => _wishDatas ??= IndexByGroup();

    /// <param name="mod">One of the villager's modifiers.</param>
    /// <param name="activeWishes">Those of the whole village, so that no two villagers say the same.</param>
    /// <param name="colonist">The villager who would wish.</param>
    public virtual Wish? TryGetWish(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes, Colonist colonist) =>
        Declines(mod, activeWishes) ? null : new MoodWish(this, GetWishText(), mod);

    public virtual bool DuplicateWishExists(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes) =>
        activeWishes?.Any(wish => wish?.Data == this) ?? false;

    public virtual bool IgnoresComfortMods() => true;

    protected bool Declines(MoodMod mod, IReadOnlyCollection<Wish?>? activeWishes) =>
        IgnoreMods.Exists(ignored => ignored.DisplayName == mod.DisplayName)
        || (IgnoresComfortMods() && mod.ComfortModType != ComfortModType.INVALID)
        || DuplicateWishExists(mod, activeWishes);

    private static OrderedDictionary<MoodModGroup, List<MoodWishData>> IndexByGroup()
    {
        var index = new OrderedDictionary<MoodModGroup, List<MoodWishData>>();
        foreach (var record in Assets.LoadAll<MoodWishData>(TheData.load_folder))
        {
            record.moodModGroups.ForEach(group => index.AddOrNewList(group, record));
        }
        return index;
    }
}
