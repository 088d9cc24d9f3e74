/*
 * Tries the rules of QuestChainRunner on a small chain of its own, without a running game. The
 * cursor is the id of the last completed step, empty before the first, and the step after it
 * decides the forecast. Time is first gathered by Accrue and then judged by ShouldFire.
 */
namespace Brindlemoor.Tests;

public class QuestChainTests
{
    private static readonly QuestChainData Chain = new()
    {
        entries =
        [
            new() { id = "a" },
            new() { id = "b", afterMinutes = 5, minDay = 2 },
            new() { id = "c", kind = "join" },
            new() { id = "d" },
        ],
    };

    /// <summary>
    /// After "a" comes "b" with minDay 2: day 0 is still two days off, day 1 is the eve, and on day
    /// 2 the step is open.
    /// </summary>
    [Theory]
    [InlineData("", 0, QuestChainRunner.ChainForecast.MoreToday)]
    [InlineData("a", 0, QuestChainRunner.ChainForecast.DoneForDays)]
    [InlineData("a", 1, QuestChainRunner.ChainForecast.DoneUntilTomorrow)]
    [InlineData("a", 2, QuestChainRunner.ChainForecast.MoreToday)]
    [InlineData("d", 2, QuestChainRunner.ChainForecast.Exhausted)]
    public void TheForecastLooksAtTheNextStepsDay(string cursor, int day, QuestChainRunner.ChainForecast forecast)
    {
        Assert.Equal(forecast, QuestChainRunner.Forecast(Chain, cursor, day, questLive: false));
    }

    /// <summary>
    /// Step "b" waits 5 minutes, or 300 seconds, so 299 fall short. Time spent before its day or
    /// with a quest live does not count.
    /// </summary>
    [Theory]
    [InlineData(1, false, 300, false)]
    [InlineData(2, true, 300, false)]
    [InlineData(2, false, 299, false)]
    [InlineData(2, false, 300, true)]
    public void OnlyFreeTimeFromItsDayOnBringsAStep(int day, bool questLive, float seconds, bool fires)
    {
        var step = Chain.entries[1];

        Assert.Equal(fires, QuestChainRunner.ShouldFire(step, QuestChainRunner.Accrue(step, questLive, day, 0, seconds)));
    }

    /// <summary>
    /// Nine completed steps exceed the chain's four, so the cursor ends on "d". With the join "c"
    /// held back it stops at "b", the step before.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(9, false, "d")]
    [InlineData(9, true, "b")]
    public void ASeededCursorCanStopShortOfTheJoin(int completed, bool reserveJoin, string cursor)
    {
        Assert.Equal(cursor, QuestChainRunner.SeedCursor(Chain, completed, reserveJoin));
    }
}
