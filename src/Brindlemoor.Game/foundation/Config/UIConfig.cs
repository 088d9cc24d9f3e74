/*
 * Holds the shared interface assets and offers static lookups that go through Current, which asks
 * GameData for the record on each access. The book and goods lookups fall back to a default icon,
 * while the villager skin lookup gives null for a type without an entry.
 */
namespace Brindlemoor;

/// <summary>The pictures, colours and templates that the interface shares.</summary>
public class UIConfig : Asset
{
    public Sprite VillageIcon = null!;
    public Sprite DefaultHarvestMarker = null!;
    public UDictionary<GroupData, Sprite> HarvestMarkers = [];

    public Template ReviewPopupTemplate = null!;
    public Template FlyingIconTemplate = null!;
    public Template WorldLockedFrame = null!;
    public Template LevelUpPopupTemplate = null!;
    public Template RacePickerTemplate = null!;
    public Template TradeDisplayItemTemplate = null!;
    public Template TraderTemplate = null!;
    public Template LimitPopupTemplate = null!;
    public Template ClaimNamePlateTemplate = null!;
    public Template SeasonEventPopupTemplate = null!;

    public UDictionary<SkillType, Sprite> BookIcons = [];
    public Sprite DefaultBookIcon = null!;
    public Sprite? AllBooksIcon;
    /// <summary>
    /// Tier indexes this list and the faded one by tier minus one without a check, so both need an
    /// entry for each of the seven tiers.
    /// </summary>
    public List<Color> TierColors = [];
    public List<Color> FadedTierColors = [];
    public UDictionary<GoodsType, Sprite> GoodsIcons = [];
    public Sprite DefaultGoodsIcon = null!;
    public UDictionary<TraderType, Sprite> TraderSkins = [];
    public UDictionary<VisitorType, Sprite> VillagerSkins = [];
    public Sprite NewVillagerIcon = null!;
    public Sprite HeartIcon = null!;

    private static UIConfig Current => GameData.Get().UIConfig;

    public static Sprite? GetVillagerSkin(VisitorType visitorType) => Current.VillagerSkins.GetOrDefault(visitorType);

    /// <summary>
    /// Checks TheData first, so it can be asked before the data is there and then gives null.
    /// GetHeartIcon does the same.
    /// </summary>
    public static Sprite? GetNewVillagerIcon() => TheData.IsPresent ? Current.NewVillagerIcon : null;

    public static Sprite? GetHeartIcon() => TheData.IsPresent ? Current.HeartIcon : null;

    public static Sprite GetBookIcon(SkillType skillType)
    {
        return Current.BookIcons.GetOrDefault(skillType, Current.DefaultBookIcon);
    }

    /// <summary>
    /// AllBooksIcon may be left unset; the default book icon then takes its place.
    /// </summary>
    public static Sprite GetAllBooksIcon() => Current.AllBooksIcon ?? Current.DefaultBookIcon;

    public static Sprite GetGoodsIcon(GoodsType goodsType)
    {
        return Current.GoodsIcons.GetOrDefault(goodsType, Current.DefaultGoodsIcon);
    }
}
