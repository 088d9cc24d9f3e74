/*
 * Works out what a labor trip pays, what level it asks for and how long it lasts, from constants
 * and the tier table in PacingConfig. The level starts from the day's place in that table, is
 * capped to the colony's best and is then shifted by a weighted random offset. Pay grows by a
 * fixed factor per level and in proportion to the minutes. The Roll methods draw from the Rng they
 * are given. Illegal states go through Report, which logs them and hands back a fallback so that
 * the caller can go on.
 */
namespace Brindlemoor;

/// <summary>The pay, the required level and the length of a labor trip.</summary>
public static class LaborReward
{
    public const float RewardFactor = 3;
    public const int RevenueBaseLevel = 11;
    public const float RevenuePerMinuteAtBaseLevel = 138;
    public const float RevenuePerLevelGrowth = 1.0968f;
    public const int MidLevelBonusFrom = 4;
    public const int MidLevelBonusTo = 10;
    public const float MidLevelBonusAtFrom = 4;
    public const float LevelDayStretch = 1.5f;
    public const int MinReducedLevel = 6;
    public const int MaxLevelOffset = 2;
    public const float LevelOffsetSigma = 1;
    public const int FlatLevelReduction = 2;
    public const float DurationGrowthPerDay = 0.03f;
    public const int MaxDurationGrowthDays = 14;
    public const float DurationGrowthPerVillager = 0.12f;
    public const int DurationVillagerFloor = 4;

    private const float MinBaseMinutes = 20;
    private const float MaxBaseMinutes = 25;
    private const float ShortestTrip = 15;
    private const float LongestTrip = 60;

    public static readonly IReadOnlyDictionary<SkillType, float> SkillIncomeModifier = new Dictionary<SkillType, float>
    {
        [SkillType.Farming] = 1,
        [SkillType.Gathering] = 0.96f,
        [SkillType.Cooking] = 0.72f,
        [SkillType.Building] = 0.42f,
    };

    /// <summary>
    /// Must stay below SkillIncomeModifier: static fields are set in the order they are written,
    /// and this one reads that table.
    /// </summary>
    public static readonly float HighestSkillIncomeModifier = MaxSkillIncomeModifier();

    public static readonly IReadOnlyList<(int Offset, float Weight)> LevelOffsetWeights = BuildLevelOffsetWeights();

    private static List<float> TierTable => PacingConfig.TargetTierByEndOfDay;

    public static float MaxSkillIncomeModifier()
    {
        var highest = SkillIncomeModifier.Values.Max();
        return highest > 0
            ? highest
            : Report(nameof(MaxSkillIncomeModifier), "no positive skill income modifier in the table", 1);
    }

    /// <summary>The middle levels pay as if they were higher, or lending a young villager would not be worth it.</summary>
    public static float EffectiveRewardLevel(int level)
    {
        // The bonus shrinks in a straight line from 4 at level 4 to nothing at level 10, so the
        // result still rises with the level: 4 gives 8, 7 gives 9 and 10 stays 10.
        return level is >= MidLevelBonusFrom and < MidLevelBonusTo
            ? level + MidLevelBonusAtFrom * (1 - (level - MidLevelBonusFrom) / (float)(MidLevelBonusTo - MidLevelBonusFrom))
            : level;
    }

    public static float LevelRevenueScale(float level) => MathF.Pow(RevenuePerLevelGrowth, level - RevenueBaseLevel);

    /// <summary>Every skill pays as the best one does.</summary>
    public static float EstimatedRevenuePerMinute(SkillType skill, float level)
    {
        if (!SkillIncomeModifier.ContainsKey(skill))
        {
            // Only logged: the sum below does not depend on the skill.
            Report(nameof(EstimatedRevenuePerMinute), $"no income modifier for skill {skill}", 0);
        }
        return HighestSkillIncomeModifier * RevenuePerMinuteAtBaseLevel * LevelRevenueScale(level);
    }

    public static int CalculateReward(SkillType skill, int level, int minutes)
    {
        // At level 11 for 20 minutes: 138 * 3 * 20 = 8280, which rounds to 8300.
        return RoundTo50(EstimatedRevenuePerMinute(skill, EffectiveRewardLevel(level)) * RewardFactor * minutes);
    }

    public static int RoundTo50(float value) => 50 * Maths.RoundToInt(value / 50);

    public static int FloorTo5(float minutes) => 5 * Maths.FloorToInt(minutes / 5);

    public static int ExpectedTierForDay(int day)
    {
        return TierTable.Count == 0
            ? ReportEmptyTable(nameof(ExpectedTierForDay))
            : TierForTableEntry(TierTable, Maths.FloorToInt(TablePosition(day)));
    }

    /// <summary>The level just short of a table entry's tier.</summary>
    public static int LevelForTableEntry(IReadOnlyList<float> table, int index)
    {
        return Math.Max(Tier.TierToLevel(TierForTableEntry(table, index)) - 1, 1);
    }

    public static int RequiredLevelForDay(int day)
    {
        if (TierTable.Count == 0)
        {
            return ReportEmptyTable(nameof(RequiredLevelForDay));
        }
        // Day 4 lies at 4 / 1.5 = 2.67, so the level is two thirds of the way from entry 2 to
        // entry 3. Past the end of the table both entries are the last one, and the level stays
        // flat.
        var position = TablePosition(day);
        var index = Maths.FloorToInt(position);
        return Maths.RoundToInt(
            Maths.Lerp(LevelForTableEntry(TierTable, index), LevelForTableEntry(TierTable, index + 1), position - index));
    }

    /// <summary>A bell curve over the offsets.</summary>
    public static List<(int Offset, float Weight)> BuildLevelOffsetWeights() =>
    [
        .. Enumerable.Range(-MaxLevelOffset, 2 * MaxLevelOffset + 1)
            .Select(offset => (offset, MathF.Exp(-offset * offset / (2 * LevelOffsetSigma * LevelOffsetSigma)))),
    ];

    public static int RollLevelOffset(Rng rng)
    {
        // The weights do not add up to 1 (about 2.48 with these constants), so the roll is scaled
        // by their sum.
        var total = LevelOffsetWeights.Aggregate(0f, (sum, entry) => sum + entry.Weight);
        if (total <= 0)
        {
            return Report(nameof(RollLevelOffset), "LevelOffsetWeights total weight is not positive", 0);
        }
        var roll = rng.Value() * total;
        foreach (var (offset, weight) in LevelOffsetWeights)
        {
            // Each entry owns a stretch as long as its weight. A roll of 0.5 passes offset -2
            // (0.14), leaves 0.36 and stops at -1 (0.61).
            if (weight >= roll)
            {
                return offset;
            }
            roll -= weight;
        }
        // Reached only if float rounding leaves a remainder after the last entry.
        return MaxLevelOffset;
    }

    public static int ApplyLevelOffset(int baseLevel, int offset)
    {
        var allowed = Math.Clamp(offset, -MaxLevelOffset, MaxLevelOffset);
        if (allowed != offset)
        {
            Report(nameof(ApplyLevelOffset), $"offset {offset} outside +-{MaxLevelOffset}", 0);
        }
        // The floor of 6 is applied before the cap at the base level, so a low base wins over the
        // floor. With offset 0, base 10 gives 8, base 7 gives 6 and base 4 stays 4.
        return Math.Min(Math.Max(baseLevel + allowed - FlatLevelReduction, MinReducedLevel), baseLevel);
    }

    public static int CapToColony(int dayLevel, int colonyBestLevel) => Math.Max(Math.Min(dayLevel, colonyBestLevel), 1);

    public static int RequiredLevel(int day, int colonyBestLevel, int offset, out int baseLevel)
    {
        baseLevel = CapToColony(RequiredLevelForDay(day), colonyBestLevel);
        return ApplyLevelOffset(baseLevel, offset);
    }

    public static int RollRequiredLevel(int day, int colonyBestLevel, Rng rng, out int baseLevel, out int offset)
    {
        offset = RollLevelOffset(rng);
        return RequiredLevel(day, colonyBestLevel, offset, out baseLevel);
    }

    public static int RollDurationMinutes(int day, int villagers, Rng rng)
    {
        // Growth by day stops at 14 days (1.42 times), and only villagers beyond the fourth add to
        // it. A roll of 25 on day 14 with 8 villagers gives 25 * 1.42 * 1.48 = 52.5, floored to
        // 50.
        var minutes = rng.Range(MinBaseMinutes, MaxBaseMinutes)
            * (1 + DurationGrowthPerDay * Math.Min(day, MaxDurationGrowthDays))
            * (1 + DurationGrowthPerVillager * Math.Max(villagers - DurationVillagerFloor, 0));
        return FloorTo5(Math.Clamp(minutes, ShortestTrip, LongestTrip));
    }

    private static float TablePosition(int day) => Math.Max(day, 0) / LevelDayStretch;

    private static int TierForTableEntry(IReadOnlyList<float> table, int index)
    {
        // The table must not be empty, or the inner clamp gets an upper bound of -1 and throws;
        // the day methods check for that first.
        return Math.Clamp(Maths.RoundToInt(table[Math.Clamp(index, 0, table.Count - 1)]), Tier.MIN_TIER, Tier.MAX_TIER);
    }

    private static int ReportEmptyTable(string method) => Report(method, "PacingConfig.TargetTierByEndOfDay is empty", 1);

    private static int Report(string method, string fault, int fallback)
    {
        CrashLog.Error($"[LaborReward.{method}] illegal state: {fault}");
        return fallback;
    }
}
