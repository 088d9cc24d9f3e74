/*
 * Decides whether a holiday visitor may call, from the season's progress and the visits already
 * counted on its NPC; VisitorManager.Arrive does the counting.
 */
namespace Brindlemoor;

/// <summary>Allows one visit a play day during a stretch of one season.</summary>
public sealed class HolidayVisitGenerator(SeasonType targetSeason, float minProgress, float maxProgress) : VisitGenerator
{
    public readonly SeasonType TargetSeason = targetSeason;
    public readonly float MinSeasonProgress = minProgress;
    public readonly float MaxSeasonProgress = maxProgress;

    public override int MaxQuestsPerDay => 1;

    public override bool TryVisit(Visitor visitor) => HasVisitBudgetToday(visitor);

    public override void OnNewDay(Visitor visitor) => visitor.NPC?.visitsToday = 0;

    public override bool HasVisitBudgetToday(Visitor visitor)
    {
        // Without an NPC the comparison with null is false, so no visit is allowed.
        return visitor.NPC?.visitsToday < MaxQuestsPerDay && IsHoliday(SeasonManager.Instance.Time);
    }

    public bool IsHoliday(SeasonTime date)
    {
        // The cast keeps the fraction. Both bounds are inclusive: in a 20-day season, 0.75 to 0.95
        // covers days 15 to 19.
        var progress = date.Day / (float)SeasonManager.SeasonDaysPerSeason;
        return date.SeasonType == TargetSeason && progress >= MinSeasonProgress && progress <= MaxSeasonProgress;
    }
}
