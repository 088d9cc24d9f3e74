/*
 * Maps skill levels to tiers and works out what a tier means for speed, experience, value and
 * colour. The private constructor runs only for TIERS, so Get and LevelToTier hand out shared
 * instances, and they clamp rather than fail. Levels start at 0 and step by five per tier, so tier
 * 3 starts at 10. GetModifiedLevel and GetModifierForLevel weigh a skill level against the tier of
 * the work, which is the instance they are called on.
 */
using System.Globalization;
namespace Brindlemoor;

/// <summary>One of the seven tiers of progress that records, skills and buildings belong to.</summary>
public class Tier
{
    public const int FIRST_TIER_LEVEL = 0;
    public const int LEVELS_PER_TIER = 5;
    public const int UNLOCK_TIER_EARLY_LEVELS = 0;
    public const int MIN_TIER = 1;
    public const int MAX_TIER = 7;
    public const float MULTIPLIER_PER_TIER = 1.26f;
    public const int SCALING_TIER_CAP = 2;
    public const float BASE_MULTIPLIER = 1;
    public const float LEVEL_PENALTY_PER_LEVEL_UNDER_IDEAL = 0.5f;
    public const int EXTRA_LEVELS_TO_IDEAL = 8;
    public const float MORE_ITEM_VALUE_PER_TIER = 0.05f;
    public const int DECO_MOOD_PER_TIER = 1;
    /// <summary>
    /// Equals five levels at 0.026 plus 0.13 for reaching the next tier. GetModifierForLevel
    /// depends on this balance to give 1 at a tier's own first level, so change these constants
    /// together.
    /// </summary>
    public const float TotalIncreasedSpeedPerTier = 0.26f;
    public const float DecreasedSpeedPerTier = -TotalIncreasedSpeedPerTier;
    public const float PercentActionSpeedFromReachingTier = 0.5f;
    public const float IncreasedActionSpeedPerTierReached = 0.13f;
    public const float IncreasedActionSpeedPerLevel = 0.026f;
    public const float MaxActionSpeed = 2.56f;

    private const float FallbackMinutesToReach = 30;

    private Tier(int value)
    {
        Value = value;
        Level = TierToLevel(value);
        Multiplier = TierToMultiplier(value, MULTIPLIER_PER_TIER);
        ItemValueMultiplier = TierToMultiplier(value, 1 + MORE_ITEM_VALUE_PER_TIER);
    }

    /// <summary>
    /// Get indexes this list by tier minus one, so keep it complete and in order. Range takes a
    /// count as its second argument, and MAX_TIER is the right count only while MIN_TIER is 1.
    /// </summary>
    public static List<Tier> TIERS { get; } = [.. Enumerable.Range(MIN_TIER, MAX_TIER).Select(tier => new Tier(tier))];

    public int Value { get; }

    /// <summary>The first skill level of the tier.</summary>
    public int Level { get; }

    public float Multiplier { get; }

    public float ItemValueMultiplier { get; }

    public int BaseZeroValue => Value - MIN_TIER;

    public int RequiredLevel => Level - UNLOCK_TIER_EARLY_LEVELS;

    public int DecoMood => (Value == MIN_TIER ? Value : Value.RoundUpToNearest(2)) * DECO_MOOD_PER_TIER;

    public float XPForThisTier =>
        PacingConfig.MinutesToReachTier.TryGetValue(BaseZeroValue, FallbackMinutesToReach)
        * Skill.EstimatedIdealXPPerRealMinute;

    public Color Color => GameData.Get().UIConfig.TierColors[BaseZeroValue];

    public Color FadedColor => GameData.Get().UIConfig.FadedTierColors[BaseZeroValue];

    public static Tier Get(int tier) => TIERS[Math.Clamp(tier, MIN_TIER, MAX_TIER) - MIN_TIER];

    public static int TierToLevel(int tier) => FIRST_TIER_LEVEL + (tier - MIN_TIER) * LEVELS_PER_TIER;

    public static float TierToMultiplier(int tier, float multiplierPerTier)
    {
        return (float)Math.Pow(multiplierPerTier, tier - MIN_TIER);
    }

    /// <summary>A level outside the table, on either side, counts as the last tier.</summary>
    public static Tier LevelToTier(int level)
    {
        return Get(level < FIRST_TIER_LEVEL ? MAX_TIER : MIN_TIER + (level - FIRST_TIER_LEVEL) / LEVELS_PER_TIER);
    }

    /// <summary>
    /// True at 0, 5 and so on up to 30. Level 35 still maps to tier 7, whose first level is 30, so
    /// it unlocks nothing.
    /// </summary>
    public static bool DoesLevelUnlockTier(int level) => LevelToTier(level).RequiredLevel == level;

    public static string GetLevelString(int tier, SkillType skillType = SkillType.None)
    {
        var icon = InlineIcon.SkillIcons.GetOrDefault(skillType)?.Icon;
        return Translator.Get("tier_level", icon, Get(tier).Level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The level that counts for work of this tier, after the penalty for being under the ideal.</summary>
    public int GetModifiedLevel(int level)
    {
        // The ideal is eight levels above the tier's first. At tier 2 that is 13, so level 10
        // falls 3 short, loses 1.5 rounded up to 2, and counts as 8. The result can be negative:
        // level 0 at tier 1 counts as -4.
        var shortfall = Math.Max(0, Level + EXTRA_LEVELS_TO_IDEAL - level);
        return level - (int)MathF.Ceiling(shortfall * LEVEL_PENALTY_PER_LEVEL_UNDER_IDEAL);
    }

    /// <summary>The speed of a skill level at work of this tier: 1 at the tier's own first level.</summary>
    public float GetModifierForLevel(int level)
    {
        // Levels beyond the first of the tier two above add nothing more. Tier 1 work gives 1.26
        // at level 5 and stops at 1.52 from level 10; tier 3 work gives 0.48 at level 0.
        var capped = Math.Min(level, TierToLevel(Value + SCALING_TIER_CAP));
        return capped * IncreasedActionSpeedPerLevel + BASE_MULTIPLIER
            + LevelToTier(capped).BaseZeroValue * IncreasedActionSpeedPerTierReached
            + GetActionSpeedDecrease();
    }

    public float GetActionSpeedDecrease() => BaseZeroValue * DecreasedSpeedPerTier;

    /// <summary>
    /// Grows from 1 at tier 1 to 6 at tier 6, and the cap holds tier 7 at 6 too.
    /// </summary>
    public float GetBookConsumptionMultiplier()
    {
        return Math.Min(
            BaseZeroValue * PacingConfig.IncrasedBookConsumptionPerTier + 1,
            PacingConfig.MaxBookConsumptionMultiplier);
    }
}
