/*
 * Holds the fixed table of visitor types and the lookups into it. VisitorManager creates one
 * Visitor per row, and Visitor finds its row again through GetData. A row's VisitGenerator matters
 * for visitors without a chain, PostChain for those whose chain has no next step, and Unlockable
 * for those who can join.
 */
namespace Brindlemoor;

/// <summary>When one type of visitor calls, and what it is worth as a villager.</summary>
public sealed class VisitorData(VisitorType visitorType, NPCType npcType)
{
    /// <summary>
    /// Row order matters: new visitors are added in this order, and when several are due in one
    /// query the earlier one comes.
    /// </summary>
    public static readonly IReadOnlyList<VisitorData> DataList =
    [
        new(VisitorType.BLACKSMITH, NPCType.Blacksmith) { Unlockable = Expert(SkillType.Building, 20) },
        new(VisitorType.GIFT_GIVER, NPCType.GiftGiver)
        {
            VisitGenerator = new HolidayVisitGenerator(SeasonType.Winter, 0.75f, 0.95f),
        },
        new(VisitorType.CHEF, NPCType.Chef) { Unlockable = Expert(SkillType.Cooking, 25) },
        new(VisitorType.DOG, NPCType.Dog) { Unlockable = Expert(SkillType.Gathering, 25) },
        new(VisitorType.WILD_MAN, NPCType.WildMan) { Unlockable = Expert(SkillType.Gathering, 5) },
        new(VisitorType.BEGGAR, NPCType.Beggar)
        {
            Unlockable = new(
                new(SkillType.Farming, 2, Passion: 1),
                new(SkillType.Building, 2, Passion: 1),
                new(SkillType.Gathering, 2),
                new(SkillType.Cooking, 2)),
        },
        new(VisitorType.SISTER, NPCType.Sister) { Unlockable = Expert(SkillType.Farming, 10) },
        new(VisitorType.PRINCE, NPCType.Prince)
        {
            PostChain = new(PrinceQuestGenerator.PostChainAfterMinutes, PrinceQuestGenerator.PostChainVisitsPerDay),
        },
    ];

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below DataList.
    /// Two rows with the same type would make ToDictionary throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<VisitorType, VisitorData> DataDict = DataList.ToDictionary(row => row.VisitorType);

    public VisitorType VisitorType { get; } = visitorType;

    public NPCType NpcType { get; } = npcType;

    public VisitGenerator? VisitGenerator { get; private init; }

    /// <summary>
    /// With no setter, each row keeps this value, so nobody is welcome until ExecuteExchange has
    /// completed the step through a skill book purchase.
    /// </summary>
    public Tutorial? RequiredTutorial { get; } = Tutorial.BuyBook;

    /// <summary>Null for a visitor who never joins.</summary>
    public UnlockableVisitorData? Unlockable { get; private init; }

    public PostChainVisitData? PostChain { get; private init; }

    public NPCData? NPCInfo => NPCData.GetData(NpcType);

    /// <summary>
    /// A row without a required tutorial would count as met.
    /// </summary>
    public bool IsTutorialMet => RequiredTutorial is not { } step || TutorialManager.Instance.IsComplete(step);

    public bool IsUnlockable => Unlockable is not null;

    public static VisitorData? GetData(VisitorType type) => DataDict.GetValueOrDefault(type);

    /// <summary>
    /// Missing data, a missing name and an empty name all fall back to the enum name, such as
    /// "CHEF".
    /// </summary>
    public static string NameOf(VisitorType type) => GetData(type)?.NPCInfo?.Name is { Length: > 0 } name ? name : type.ToString();

    private static UnlockableVisitorData Expert(SkillType skill, int level)
    {
        // Gives a single starting skill: Expert(SkillType.Cooking, 25) makes a level 25 cook with
        // passion 2.
        return new(new SkillConfig.StartingSkill(skill, level, Passion: 2));
    }
}
