/*
 * Holds the experience and passion for one skill and derives the level, tier and progress from
 * them at each read, so xp is the one value to change. GetInitialSkills makes a new villager's
 * set. AddHours turns worked hours into experience through the passion, the open book, the map
 * type and the race, and starts the level-up reactions.
 */
namespace Brindlemoor;

/// <summary>One villager's experience in one kind of work.</summary>
[Saved(nameof(type), nameof(xp), nameof(passionTier))]
public partial class Skill
{
    public const float BASE_XP_PER_GAME_HOUR = 136;

    private const float MountainGatheringFactor = 2;

    public SkillType type;
    public float xp;
    public int passionTier;

    public static IReadOnlyList<SkillType> SkillTypes { get; } =
        [SkillType.Farming, SkillType.Building, SkillType.Gathering, SkillType.Cooking];

    /// <summary>
    /// The weight comes first, then the level. The weights add up to 2.9, so level 3 comes up in
    /// about 7% of draws and level 0 in about 34%.
    /// </summary>
    public static IReadOnlyList<Extensions.WeightedValue<int>> STARTING_LEVEL_WEIGHTS { get; } =
        [new(1, 0), new(1, 1), new(0.7f, 2), new(0.2f, 3)];

    public static IReadOnlyDictionary<SkillType, SkillData> SkillDatas { get; } = new SkillData[]
    {
        new(SkillType.None, "", "", "", "", 1),
        new(SkillType.Farming, "farming", "farm", "crops", "farmer_possesive", 0.99f),
        new(SkillType.Building, "building", "build", "furniture_and_decorations", "builder_possessive",
            (PacingConfig.BuildingSpeedMultiplier + PacingConfig.BuildingMaterialSpeedMultiplier) * 0.5f * 1.9f),
        new(SkillType.Gathering, "gathering", "gather", "materials", "gatherer_possessive",
            PacingConfig.GatherSpeedMultiplier * 1.52f),
        new(SkillType.Cooking, "cooking", "cook", "recipies", "cook_possessive", 1.23f),
    }.ToDictionary(data => data.type);

    public int Level => XPToLevelData(xp).level;
    public Tier Tier => Tier.LevelToTier(Level);
    public float XpToNextLevel => XPToLevelData(xp).XpForNextLevel;
    /// <summary>
    /// The experience gained since this level's threshold, as a share of the step: 50 into a step
    /// of 200 gives 0.25.
    /// </summary>
    public float ProgressToNextLevel => (xp - XPToLevelData(xp).TotalXpToReach) / XpToNextLevel;
    public float PassionMultiplier => Passion.GetPassionMultiplier(passionTier);
    public int PassionDisplayMultiplier => Passion.GetPassionDisplayMultiplier(passionTier);
    public string nameNoun => SkillDatas[type].nameNoun;
    public string nameVerb => SkillDatas[type].nameVerb;
    public string nameTargetNoun => SkillDatas[type].nameTargetNoun;

    public Sprite? PassionIcon => passionTier switch
    {
        1 => UIManager.Instance.MinorPassionIcon,
        2 => UIManager.Instance.MajorPassionIcon,
        _ => null,
    };

    public static float GetInitialXP() => XPToReachLevel(STARTING_LEVEL_WEIGHTS.GetRandomWeightedValue());

    /// <summary>A new villager's skills. A list, even an empty one, takes the place of random passions.</summary>
    public static List<Skill> GetInitialSkills(SkillConfig.SkillList? skillList, IReadOnlyList<SkillType> affinitySkills)
    {
        List<Skill> skills = [.. SkillTypes.Select(type => new Skill { type = type, xp = GetInitialXP() })];
        if (skillList is null)
        {
            return Passion.ApplyRandomPassions(skills, affinitySkills);
        }
        // A listed skill replaces both the drawn level and the passion. One that isn't listed
        // keeps its random level and has passion 0.
        foreach (var given in skillList.skills)
        {
            if (skills.Find(skill => skill.type == given.Skill) is { } match)
            {
                (match.xp, match.passionTier) = (XPToReachLevel(given.Level), given.Passion);
            }
        }
        return skills;
    }

    public void AddHours(float hours, Colonist colonist, int tier)
    {
        var before = Level;
        // One hour of farming with a minor passion gives 136 * 0.99 * 1 = 134.64, and an open book
        // makes it 403.92.
        var raw = BASE_XP_PER_GAME_HOUR * hours * SkillDatas[type].XPMultiplier * PassionMultiplier;
        // The book gets the amount before the mountain and affinity factors, so these raise what
        // is learnt without wearing the book faster.
        var withBook = BookManager.Instance.GetBookModifiedXP(colonist, type, raw, tier);
        var onMountain = type == SkillType.Gathering && GenerationManager.Existing?.GenType == GenType.Mountain;
        xp += Modifier.Apply(
            (onMountain ? MountainGatheringFactor : 1) * withBook,
            colonist.character.Race.affinities.GetValueOrDefault(type));
        // Compared after xp has changed, so the reactions already see the new level. Gaining
        // several levels at once shows one popup.
        if (Level > before)
        {
            OnLevelUpInternal(colonist, this, Level);
        }
    }
}
