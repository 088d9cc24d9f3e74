using R3;

namespace Brindlemoor.Engine.Tests;

public sealed class RuntimeTests
{
    [Fact]
    public void ChanceCoversItsRangeAndRepeatsFromAState()
    {
        Chance.Seed(7);
        var state = Chance.State;
        var first = Draw();
        Chance.State = state;

        Assert.Equal(first, Draw());
        Assert.Equal([-2, -1, 0, 1], first.Distinct().Order());

        static List<int> Draw() => [.. Enumerable.Range(0, 200).Select(_ => Chance.Range(-2, 2))];
    }

    [Fact]
    public void StreamsFollowTheEnginesClockAndPostsWaitForALaterFrame()
    {
        using var engine = new TestEngine();
        var (frames, seconds, answers) = (0, 0, 0);
        using var everyFrame = Observable.EveryUpdate().Subscribe(_ => frames++);
        using var everySecond = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => seconds++);
        Runtime.Post(() => Runtime.Post(() => answers++));

        engine.Step();
        Assert.Equal(0, answers);
        engine.Step(149);

        Assert.Equal((150, 2, 1), (frames, seconds, answers));
    }
}
