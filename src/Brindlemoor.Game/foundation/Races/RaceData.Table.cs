/*
 * Defines the playable races and the modifiers that set them apart. AllRaces builds the records,
 * raceDatas indexes them by type, and the rest of the class reads them through RaceDatas. GiftedIn
 * and InEverySkill build the skill affinities for the rows. The order of the rows carries through
 * to RaceDatas and UnlockedRaces.
 */
using static Brindlemoor.ModifierType;

namespace Brindlemoor;

public partial class RaceData
{
    public static readonly Modifier DumbAffinity = new(-0.8f, MultiplyMultiplicative);
    public static readonly Modifier MinorAffinity = new(0.05f, MultiplyMultiplicative);
    public static readonly Modifier MajorAffinity = new(0.2f, MultiplyMultiplicative);

    /// <summary>
    /// Building the dictionary from pairs throws on a repeated key, so a race type may have one row
    /// at most.
    /// </summary>
    private static readonly VarCache<OrderedDictionary<RaceType, RaceData>> raceDatas =
        new(() => new(AllRaces().Select(race => KeyValuePair.Create(race.type, race))));

    /// <summary>
    /// RaceType.Invalid has no row, so indexing with it throws.
    /// </summary>
    public static OrderedDictionary<RaceType, RaceData> RaceDatas => raceDatas.Value;

    /// <summary>The races open to the player, which is all of them, in the table's order.</summary>
    public static List<RaceType> UnlockedRaces => [.. RaceDatas.Keys];

    /// <summary>
    /// The affix builds the text keys, and nameAmount bounds the name indexes: "human" with 43
    /// gives name/human/0 to name/human/42. Raising the amount therefore needs matching name texts.
    /// A row that sets no affinities, such as the necromancer's, keeps an empty dictionary.
    /// </summary>
    private static RaceData[] AllRaces() =>
    [
        new(RaceType.Human, "human", nameAmount: 43)
        {
            // The initializer runs after the constructor, so this replaces the race/human/ability
            // key set there.
            AbilityDescription = "",
            affinities = InEverySkill(MinorAffinity),
        },
        new(RaceType.Gromkin, "gromkin", nameAmount: 51)
        {
            affinities = GiftedIn(SkillType.Building, SkillType.Gathering),
            MinLevels = { [SkillType.Gathering] = 7 },
        },
        new(RaceType.Orc, "orc", nameAmount: 90)
        {
            affinities = GiftedIn(SkillType.Building, SkillType.Cooking),
            AttributeGainModifiers = { [AttributeType.Energy] = new(2, MultiplyMultiplicative) },
        },
        new(RaceType.Elf, "elf", nameAmount: 90)
        {
            affinities = GiftedIn(SkillType.Farming, SkillType.Cooking),
            BonusModifiers = { [BonusType.MoveSpeed] = [new(0.6f, Flat)] },
        },
        new(RaceType.Goblin, "goblin", nameAmount: 67)
        {
            affinities = GiftedIn(SkillType.Gathering, SkillType.Farming),
            BonusModifiers = { [BonusType.ConsumeChance] = [new(-0.75f, Flat)] },
        },
        new(RaceType.Necromancer, "necromancer", nameAmount: 22)
        {
            AlsoSpawnsRace = RaceType.Undead,
        },
        new(RaceType.Undead, "undead", nameAmount: 25)
        {
            affinities = InEverySkill(DumbAffinity),
            AttributeChangeModifiers =
            {
                [AttributeType.Energy] = new(-1, MultiplyMultiplicative),
                [AttributeType.Hunger] = new(-1, MultiplyMultiplicative),
                [AttributeType.Thirst] = new(-1, MultiplyMultiplicative),
                [AttributeType.Smoke] = new(-1, MultiplyMultiplicative),
            },
            BonusModifiers =
            {
                [BonusType.MoveSpeed] = [new(-0.2f, MultiplyMultiplicative)],
                [BonusType.SkilledWorkMultiplier] = [new(-0.2f, MultiplyMultiplicative)],
            },
            HasMoodAndWishes = false,
            UsesPassionsAndBooks = false,
        },
    ];

    /// <summary>
    /// Skills other than these two get no entry, so readers must cope with a missing key.
    /// </summary>
    private static OrderedDictionary<SkillType, Modifier> GiftedIn(SkillType first, SkillType second) =>
        new() { [first] = MajorAffinity, [second] = MajorAffinity };

    /// <summary>
    /// Builds a new dictionary on each call, so races do not share one.
    /// </summary>
    private static OrderedDictionary<SkillType, Modifier> InEverySkill(Modifier affinity) =>
        new(Skill.SkillTypes.Select(skill => KeyValuePair.Create(skill, affinity)));
}
