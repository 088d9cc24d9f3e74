/*
 * Holds the fixed table of quest givers, one row for each type listed, and looks up a row's texts,
 * faces and quest generator. The constructor is private, so rows come only from DataList, and
 * GetData finds them through DataDict. Each row and its generator are shared by all givers of that
 * type, so whatever belongs to a single giver is kept on its NPC instead. The only thing that
 * changes in a row is its cache of faces.
 */
namespace Brindlemoor;

/// <summary>What all quest givers of one type share: their texts, their faces and the generator of their quests.</summary>
public sealed class NPCData
{
    /// <summary>
    /// A type may be left out, as LaborBuyer is, and GetData then gives null. A row may also have
    /// no generator, as WinterTrader's does, so callers must allow for both.
    /// </summary>
    public static readonly IReadOnlyList<NPCData> DataList =
    [
        new(NPCType.BookSeller, "book_seller", 2, new BookSellerQuestGenerator()),
        new(NPCType.GoodsBuyer, "goods_buyer", 3, new GoodsBuyerQuestGenerator()),
        new(NPCType.GoodsSeller, "goods_seller", 3, new GoodsSellerQuestGenerator()),
        new(NPCType.PetSeller, "pet_seller", 3, new PetSellerQuestGenerator()),
        new(NPCType.WinterTrader, "winter_trader", 3, null),
        new(NPCType.Blacksmith, "blacksmith", 2, new BlacksmithQuestGenerator()),
        new(NPCType.GiftGiver, "gift_giver", 2, new NickQuestGenerator()),
        new(NPCType.Chef, "chef", 2, new ChefQuestGenerator()),
        new(NPCType.Dog, "dog", 2, new DogQuestGenerator()),
        new(NPCType.WildMan, "wild_man", 2, new WildManQuestGenerator()),
        new(NPCType.Beggar, "beggar", 2, new BeggarQuestGenerator()),
        new(NPCType.Sister, "sister", 2, new SisterQuestGenerator()),
        new(NPCType.Prince, "prince", 3, new PrinceQuestGenerator()),
    ];

    /// <summary>
    /// Must stay below DataList, because static fields are initialized in the order in which they
    /// are written. Two rows with the same type would make ToDictionary throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<NPCType, NPCData> DataDict = DataList.ToDictionary(row => row.npcType);

    public readonly NPCType npcType;

    /// <summary>The root of the giver's text keys, and the name of its chain in the quest script.</summary>
    public readonly string titleKey;

    public readonly int numberOfNoQuestDialogs;
    public readonly QuestGenerator? questGenerator;

    private readonly Dictionary<NPCEmotion, Sprite?> _faceSpriteCache = [];

    /// <summary>
    /// The rows live as long as the program, so their loaded sprites have to be dropped when
    /// statics are reset.
    /// </summary>
    static NPCData() => Statics.OnReset(() =>
    {
        foreach (var row in DataList)
        {
            row._faceSpriteCache.Clear();
        }
    });

    private NPCData(NPCType npcType, string titleKey, int numberOfNoQuestDialogs, QuestGenerator? questGenerator)
    {
        this.npcType = npcType;
        this.titleKey = titleKey;
        this.numberOfNoQuestDialogs = numberOfNoQuestDialogs;
        this.questGenerator = questGenerator;
    }

    public string nameKey => titleKey + "/name";

    public string Name => Translator.Get(nameKey);

    public string Title => Translator.Get(titleKey);

    public string MoreQuestsTomorrowDialog => Translator.Get(titleKey + "/more_quests_tomorrow");

    public static NPCData? GetData(NPCType type) => DataDict.GetValueOrDefault(type);

    public Sprite? GetFaceSprite(NPCEmotion emotion)
    {
        // The names of the type and the emotion are part of the asset path, so renaming either
        // breaks the lookup. A face that was not found is stored as null and so is looked up again
        // on the next call.
        return _faceSpriteCache[emotion] = _faceSpriteCache.GetValueOrDefault(emotion)
            ?? Assets.Load<Sprite>($"{TheData.load_folder}/NPCs/{npcType}/FX/Face/{emotion}");
    }

    /// <summary>One of the giver's idle lines: always the same one for a world and a seed.</summary>
    public string GetNoQuestDialog(int variantSeed)
    {
        // A giver without idle lines says nothing, and no random stream is drawn.
        if (numberOfNoQuestDialogs <= 0)
        {
            return "";
        }
        // NPC passes the play day as the seed, so the line holds for a day. The title key is part
        // of the seed as well, so each type has its own draw.
        var line = QuestRng.World("no_quest_dialog", titleKey, variantSeed).Range(0, numberOfNoQuestDialogs);
        return Translator.Get($"{titleKey}/no_quest_dialog/{line}");
    }
}
