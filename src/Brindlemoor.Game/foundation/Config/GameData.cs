/*
 * Holds the tuning values and content references that other code reads through Get, which fetches
 * the record from TheData on each call. The static lookups of EmotionConfig and UIConfig, and the
 * colours of Tier, go through it, so TheData must hold its record before they are used.
 */
namespace Steadfold;

/// <summary>The one record of game-wide settings, which points to all other configuration records.</summary>
public class GameData : Asset
{
    /// <summary>In real seconds at normal speed.</summary>
    public float SecondsPerGameDay = 360;

    public List<AudioClip> music_playlist = [];
    public ItemSet[] GlobalStartingItems = [];

    /// <summary>
    /// The null! only quiets the compiler: these references must be filled in before use, or
    /// reading a member of one fails on null.
    /// </summary>
    public MoodConfig MoodConfig = null!;
    public EmotionConfig EmotionConfig = null!;
    public RaceFXConfig CharacterFXConfig = null!;
    public SkillConfig SkillConfig = null!;
    public UIConfig UIConfig = null!;
    public ItemConfig ItemConfig = null!;

    public List<AttributeData> DisabledAttributes = [];
    public float ItemUseDuration = 2;
    public ItemData Currency = null!;
    public int StartingMoney;
    public UDictionary<ItemData, SkillType> SkillBooks = [];

    public List<ItemData> GoodsSellerGoods = [];
    public List<ItemData> GoodsSellerSellsIngredientsFor = [];
    public List<ItemData> GoodsSellerDefaultGoods = [];
    public List<ItemData> GoodsBuyerMaterialDeals = [];
    public List<ItemData> GoodsBuyerCookingDeals = [];
    public List<ItemData> WinterTraderGoods = [];
    public CraftData Beer = null!;

    public UDictionary<RaceType, RaceFXConfig> RaceFX = [];
    public UDictionary<SeasonType, SeasonDataReferences> SeasonDataReferences = [];

    public bool SkipTutorials;
    public bool FastWishes;
    public bool LogEvents;
    public bool ShowCrashButton;

    public static GameData Get() => TheData.Get().data;
}
