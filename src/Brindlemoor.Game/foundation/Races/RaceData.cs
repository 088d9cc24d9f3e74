namespace Brindlemoor;

/// <summary>One race: its names, what it is good at, and how its needs differ.</summary>
public partial class RaceData
{
    private RaceData(RaceType type, string villagerNameKeyAffix, int nameAmount)
    {
        this.type = type;
        this.villagerNameKeyAffix = villagerNameKeyAffix;
        this.nameAmount = nameAmount;
        RaceName = $"race/{villagerNameKeyAffix}";
        RaceNamePlural = $"{RaceName}/plural";
        AbilityDescription = $"{RaceName}/ability";
    }

    public RaceType type { get; }

    public string RaceName { get; }

    public string RaceNamePlural { get; }

    public string AbilityDescription { get; private init; }

    public string villagerNameKeyAffix { get; }

    public int nameAmount { get; }

    public OrderedDictionary<SkillType, Modifier> affinities { get; private init; } = [];

    public OrderedDictionary<SkillType, int> MinLevels { get; } = [];

    public OrderedDictionary<AttributeType, Modifier> AttributeGainModifiers { get; } = [];

    public OrderedDictionary<AttributeType, Modifier> AttributeChangeModifiers { get; } = [];

    public OrderedDictionary<BonusType, List<Modifier>> BonusModifiers { get; } = [];

    /// <summary>The race of a companion who arrives with each villager of this one.</summary>
    public RaceType AlsoSpawnsRace { get; private init; }

    public bool HasMoodAndWishes { get; private init; } = true;

    public bool UsesPassionsAndBooks { get; private init; } = true;

    // Looked up on each read, so that the table can be used before the game scene exists.
    public RaceFXConfig FX => GameData.Get().RaceFX[type];

    public List<CraftData> UnlocksItems => FX.UnlocksItems;

    public List<ButtonData> UnlocksButtons => FX.UnlocksButtons;

    public string villagerNameKeyPrefix => $"name/{villagerNameKeyAffix}/";

    /// <summary>Whether the race of the given villager, or of any villager, unlocks a record.</summary>
    public static bool IsCraftDataUnlocked(CraftData craftData, Colonist? specificColonist = null)
    {
        return AnyRace(specificColonist, craftData, static (race, record) => race.UnlocksItems.Contains(record));
    }

    /// <summary>Whether the race of the given villager, or of any villager, unlocks a button.</summary>
    public static bool IsButtonDataUnlocked(ButtonData button, Colonist? specificColonist = null)
    {
        return AnyRace(specificColonist, button, static (race, sought) => race.UnlocksButtons.Contains(sought));
    }

    public static List<Colonist> GetSpecifiedColonists(Colonist? specificColonist)
    {
        return specificColonist.Exists() ? [specificColonist] : [.. ColonistManager.Instance.RegisteredColonists];
    }

    public string GetNameKey(int index) => FormattableString.Invariant($"{villagerNameKeyPrefix}{index}");

    /// <summary>A name that no villager has yet; the race's first name once all are taken.</summary>
    public string GetRandomNameKey()
    {
        var taken = ColonistManager.Instance.RegisteredColonists
            .Select(colonist => colonist.Get<CharacterFX>()?.NameKey);
        return Enumerable.Range(0, nameAmount).Select(GetNameKey).Except(taken).ToList().GetRandom() ?? GetNameKey(0);
    }

    // Work checks ask this for every gatherable, so it neither copies the villagers nor captures.
    private static bool AnyRace<T>(Colonist? specificColonist, T sought, Func<RaceData, T, bool> unlocks)
    {
        if (specificColonist.Exists())
        {
            return unlocks(specificColonist.Character.Race, sought);
        }
        foreach (var colonist in ColonistManager.Instance.RegisteredColonists)
        {
            if (unlocks(colonist.character.Race, sought))
            {
                return true;
            }
        }
        return false;
    }
}
