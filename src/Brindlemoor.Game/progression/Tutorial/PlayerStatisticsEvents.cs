/*
 * Groups thresholds and an interval into a few Milestones, which the setters of PlayerStatistics
 * share. Advance is the one step they all go through: it stores the new count and gives the old
 * and new values, with the thresholds, to AnalyticsManager.
 */
namespace Brindlemoor;

/// <summary>The milestones at which the counters of <see cref="PlayerStatistics"/> are reported.</summary>
public static class PlayerStatisticsEvents
{
    public const int BooksEventIntervalMax = 20;
    public const int MoneyEventIntervalMax = 10000;
    public const int BuyerQuestsIntervalMax = 5;

    public static IReadOnlyList<int> BookEventIntervals { get; } = [1, 2, 5, 10, 20, 30, 40, 60];

    public static IReadOnlyList<int> MoneyEventIntervals { get; } = [1, 100, 200, 500, 1000, 2000, 5000];

    public static IReadOnlyList<int> BuyerQuestsIntervals { get; } = [1, 2, 3, 4, 5];

    public static IReadOnlyList<int> VisitorQuestsIntervals { get; } = [1];

    /// <summary>
    /// Static initialisers run from top to bottom, so the Milestones must stay below the lists they
    /// take; placed above, they would capture null.
    /// </summary>
    internal static Milestones Books { get; } = new(BookEventIntervals, BooksEventIntervalMax);

    internal static Milestones Money { get; } = new(MoneyEventIntervals, MoneyEventIntervalMax);

    internal static Milestones BuyerQuests { get; } = new(BuyerQuestsIntervals, BuyerQuestsIntervalMax);

    internal static Milestones EveryOne { get; } = new(VisitorQuestsIntervals, 1);

    internal sealed record Milestones(IReadOnlyList<int> Thresholds, int Interval)
    {
        /// <summary>Moves the counter and reports the milestones that it passed.</summary>
        public void Advance(ref int counter, int value, string eventName)
        {
            // The old value has to be read first, because counter is a reference to the field that
            // the next line overwrites.
            var previous = counter;
            counter = value;
            AnalyticsManager.LogIntervalEvent(previous, value, eventName, Interval, Thresholds);
        }
    }
}
