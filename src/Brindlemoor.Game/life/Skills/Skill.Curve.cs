/*
 * Maps experience to levels and back through a table with one LevelData per level, indexed by the
 * level itself. The table is built from the tier data on first use, kept in _levels, and dropped
 * on a reset so that the next read builds it anew.
 */
namespace Brindlemoor;

public partial class Skill
{
    public const int MIN_LEVEL = 0;
    public const int MAX_LEVEL = 35;

    private const int SecondsPerMinute = 60;

    private static LevelData[]? _levels;

    static Skill() => Statics.OnReset(() => _levels = null);

    public static float EstimatedBaseXPPerRealMinute =>
        TheGame.NominalGameHoursPerSecond * SecondsPerMinute * BASE_XP_PER_GAME_HOUR * PacingConfig.EstimatedXPGainUpTime;

    /// <summary>For a villager with a minor passion and a book.</summary>
    public static float EstimatedIdealXPPerRealMinute =>
        EstimatedBaseXPPerRealMinute * BookManager.BookXPMultiplier * Passion.GetPassionMultiplier(Passion.EXPEDTED_MIN_PASSION);

    private static LevelData[] Levels => _levels ??=
        [.. Enumerable.Range(MIN_LEVEL, MAX_LEVEL + 1).Select(level => new LevelData(level, XPForNextLevel(level), TotalXpToReach(level)))];

    /// <summary>The five levels of a tier share the budget for reaching the next.</summary>
    public static float XpForLevel(int level) =>
        Tier.Get(Tier.LevelToTier(level - 1).Value + 1).XPForThisTier / Tier.LEVELS_PER_TIER;

    public static float XPForNextLevel(int level) => XpForLevel(level + 1);

    /// <summary>
    /// Sums the steps below the level: level 3 costs the steps from 0, 1 and 2, and level 0 costs
    /// nothing.
    /// </summary>
    public static float TotalXpToReach(int level)
    {
        var total = 0f;
        for (var below = MIN_LEVEL; below < level; below++)
        {
            total += XPForNextLevel(below);
        }
        return total;
    }

    /// <summary>
    /// A level outside the range counts as MIN_LEVEL, so 40 gives 0 and not the total for 35.
    /// </summary>
    public static float XPToReachLevel(int level) => Levels[level is >= MIN_LEVEL and <= MAX_LEVEL ? level : MIN_LEVEL].TotalXpToReach;

    public static LevelData XPToLevelData(float xp)
    {
        var levels = Levels;
        // With a zero total at the top, any experience from 0 up would match MAX_LEVEL below.
        // Dropping the table makes the next read build it again.
        if (levels[MAX_LEVEL].TotalXpToReach == 0)
        {
            CrashLog.Error(
                $"[Skill.XPToLevelData] LEVEL_DATA corrupted - MAX_LEVEL TotalXpToReach is 0. GameData null: {!TheData.IsPresent}");
            _levels = null;
            return Levels[MIN_LEVEL];
        }
        // Going down from the top, the first threshold not above xp is the level reached; an exact
        // match counts as reached. Only a negative xp, or one that is not a number, gets past the
        // loop.
        for (var level = MAX_LEVEL; level >= MIN_LEVEL; level--)
        {
            if (levels[level].TotalXpToReach <= xp)
            {
                return levels[level];
            }
        }
        Log.Error(FormattableString.Invariant($"Could not find level data for xp: {xp} returning min level data"));
        return levels[MIN_LEVEL];
    }
}
