namespace Steadfold;

/// <summary>The record of anything that can be made, built, hired or researched.</summary>
public partial class CraftData : CSData
{
    /// <summary>The value of an override field that overrides nothing.</summary>
    public const int NotSet = -1;

    /// <summary>By sort order, then by title key.</summary>
    protected static readonly IComparer<CraftData> CatalogueOrder = Comparer<CraftData>.Create((a, b) =>
        a.sort_order != b.sort_order
            ? a.sort_order.CompareTo(b.sort_order)
            : StringComparer.InvariantCulture.Compare(a.title, b.title));

    private static readonly Catalogue<CraftData> Catalogue = new(record => record.id, CatalogueOrder);

    public string id = "";
    public string title = "";
    public string desc = "";
    public Sprite? icon;
    public int sort_order;
    public int Tier = 1;
    public int UnlockTierOverride = NotSet;
    public int QualityOverride = NotSet;
    public int TradeValueOverride = NotSet;
    public int defaultLimitOverride = NotSet;
    public Template? object_template;
    public ItemSet[] craft_items = [];

    /// <summary>Costs that any items of a group can pay.</summary>
    public GroupSet[] craft_items_groups = [];

    /// <summary>What must exist first. A record listed twice is required twice.</summary>
    public CraftData[] craft_requirements = [];

    /// <summary>In game hours of work.</summary>
    public float craft_duration = 1;

    public GroupData[] groups = [];

    public static List<CraftData> clist => Catalogue.All;

    public string LocalizedTitle => Translator.Get(title);

    public bool Craftable => craft_items.Length > 0;

    public int UnlockTier => UnlockTierOverride == NotSet ? Tier : UnlockTierOverride;

    public static void Load(string folder) => Catalogue.Load(folder);

    public static CraftData? Get(string? id) => Catalogue.Get(id);

    public static List<CraftData> GetAll() => clist;

    /// <summary>The skill of a record that may be missing, which is reported.</summary>
    public static SkillType GetSkillType(CraftData? record)
    {
        if (record is null)
        {
            Log.Error("The template is null; its skill defaults to None.");
            return SkillType.None;
        }
        return record.GetSkillType();
    }

    /// <summary>No group at all is no restriction, so every record has it.</summary>
    public bool HasGroup(GroupData? group) => group is null || Array.IndexOf(groups, group) >= 0;

    public virtual SkillType GetSkillType()
    {
        foreach (var group in groups)
        {
            if (group is { SkillType: not SkillType.None })
            {
                return group.SkillType;
            }
        }
        return SkillType.None;
    }

    public virtual bool RecipieEnabled() => true;

    public Quality GetQuality()
    {
        return QualityOverride > 0 ? Quality.Get(QualityOverride) : Quality.GetStandardQualityFromTier(Tier);
    }

    public Recipie ToRecipie() => RecipieManager.Instance.GetRecipie(this);

    public List<MoodModData> AppliesMoodMods() => [.. groups.SelectMany(group => group.UseageMoodMods)];
}
