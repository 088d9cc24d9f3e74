namespace Steadfold;

/// <summary>A named group that records and scene objects can belong to.</summary>
public class GroupData : CSData
{
    private static readonly Dictionary<GroupData, List<ItemData>> _groupsToItems = [];
    private static readonly VarCache<List<GroupData>> _all = new(GetAll);

    public string id = "";
    public string title = "";
    public Sprite? icon;
    public int Tier;
    public int UnlockTierOverride = CraftData.NotSet;
    public SkillType SkillType;

    /// <summary>The mood changes that using a record of this group brings.</summary>
    public List<MoodModData> UseageMoodMods = [];

    static GroupData() => Statics.OnReset(() =>
    {
        _groupsToItems.Clear();
        _all.Invalidate();
    });

    public static List<GroupData> All => _all.Value;

    public string LocalizedTitle => Translator.Get(title);

    public int UnlockTier => UnlockTierOverride == CraftData.NotSet ? Tier : UnlockTierOverride;

    public static List<GroupData> GetAll() => [.. Assets.LoadAll<GroupData>("")];

    /// <summary>Finds a group by its name as an asset, which need not be its id.</summary>
    public static GroupData? FindByName(string? name)
    {
        return string.IsNullOrEmpty(name) ? null : All.Find(group => group.Name == name);
    }

    /// <summary>The group's items in catalogue order; every item for no group. Callers only read the list.</summary>
    public static List<ItemData> GetItemsInGroup(GroupData? group)
    {
        // An answer given before the items are loaded must not be remembered.
        if (group is null || ItemData.ilist.Count == 0)
        {
            return ItemData.ilist;
        }
        if (!_groupsToItems.TryGetValue(group, out var items))
        {
            _groupsToItems[group] = items = group.FindItems();
        }
        return items;
    }

    private List<ItemData> FindItems() => ItemData.ilist.FindAll(item => item.HasGroup(this));
}
