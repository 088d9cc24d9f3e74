/*
 * Turns passion tiers into learning multipliers and deals them out to new villagers.
 * ApplyRandomPassions asks RandomPassionConfig for layouts, compares each with those of the
 * registered villagers through GetPassionConfig, and writes the chosen one into the skills.
 */
namespace Brindlemoor;

/// <summary>A villager's liking for a skill, which multiplies what it learns.</summary>
public static class Passion
{
    public const int MIN_PASSION = 0;
    public const int EXPEDTED_MIN_PASSION = 1;
    public const int MAX_PASSION = 2;

    private const int MostDraws = 50;

    /// <summary>A tier, and the number of skills that get it.</summary>
    public readonly record struct PassionRoll(int passionTier, int tierQuantity);

    /// <summary>By tier.</summary>
    public static IReadOnlyList<float> PassionMultipliers { get; } = [0.33f, 1, 1.66f];

    /// <summary>Two minor passions, or one major.</summary>
    public static IReadOnlyList<Extensions.WeightedValue<PassionRoll[]>> PassionRolls { get; } =
        [new(1, [new(1, 2)]), new(1, [new(2, 1)])];

    /// <summary>
    /// Clamping keeps the index inside the list, so a tier of 5 counts as 2 and a negative one as
    /// 0.
    /// </summary>
    public static float GetPassionMultiplier(int passionTier) => PassionMultipliers[Math.Clamp(passionTier, MIN_PASSION, MAX_PASSION)];

    /// <summary>
    /// Shows the multiplier relative to having no passion: 0.33, 1 and 1.66 over 0.33 round to 1, 3
    /// and 5.
    /// </summary>
    public static int GetPassionDisplayMultiplier(int passionTier) =>
        Maths.RoundToInt(GetPassionMultiplier(passionTier) / GetPassionMultiplier(MIN_PASSION));

    /// <summary>Draws passions for a new villager, trying for a layout that nobody in the village has.</summary>
    public static List<Skill> ApplyRandomPassions(List<Skill> skills, IReadOnlyList<SkillType> affinitySkills)
    {
        var drawn = default(PassionConfig);
        Extensions.Instance.LimitedWhile(
            () => drawn = RandomPassionConfig(affinitySkills),
            () => drawn.PassionTiers is null || IsTaken(drawn),
            MostDraws);
        // When the draws run out on a taken layout, a race with affinities gets one more draw,
        // which is kept even if it is taken too.
        if (affinitySkills.Count > 0 && IsTaken(drawn))
        {
            drawn = RandomPassionConfig(affinitySkills);
        }
        ApplyPassionConfig(drawn, skills);
        return skills;
    }

    public static PassionConfig RandomPassionConfig(IReadOnlyList<SkillType> affinitySkills)
    {
        var order = Skill.SkillTypes.Shuffle();
        // Tiers are dealt from the front of the order, so moving an affinity skill there makes
        // sure that it gets a passion.
        if (affinitySkills.Count > 0)
        {
            var favourite = affinitySkills.GetRandom();
            order.Remove(favourite);
            order.Insert(0, favourite);
        }
        // The roll (1, 2) becomes the tiers [1, 1], and (2, 1) becomes [2]. Places past the end of
        // that list get 0, which is no passion.
        var tiers = PassionRolls.GetRandomWeightedValue()!
            .SelectMany(roll => Enumerable.Repeat(roll.passionTier, roll.tierQuantity))
            .ToList();
        return new(new(order.Select((type, place) => KeyValuePair.Create(type, tiers.ElementAtOrDefault(place)))));
    }

    /// <summary>
    /// Lists all of SkillTypes, with a missing skill as tier 0, so that layouts of different
    /// villagers can be compared entry by entry.
    /// </summary>
    public static PassionConfig GetPassionConfig(List<Skill> skills) => new(new(Skill.SkillTypes.Select(type =>
        KeyValuePair.Create(type, skills.Find(skill => skill.type == type)?.passionTier ?? MIN_PASSION))));

    public static void ApplyPassionConfig(PassionConfig config, List<Skill> skills)
    {
        foreach (var (type, tier) in config.PassionTiers ?? [])
        {
            skills.Find(skill => skill.type == type)?.passionTier = tier;
        }
    }

    private static bool IsTaken(PassionConfig layout) =>
        ColonistManager.Instance.RegisteredColonists.Any(villager => GetPassionConfig(villager.Skills.GetAllSkills()) == layout);
}
