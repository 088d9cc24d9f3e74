/*
 * Covers the engine's small runtime services: random numbers, reactive lists, state machines,
 * curves, the event bus and frame timing. Chance, EventBus and Runtime are static, so the tests of
 * runs and streams create a TestEngine to set their state up and dispose it to end the run.
 */
using R3;

namespace Brindlemoor.Engine.Tests;

public sealed class RuntimeTests
{
    [Fact]
    public void ChanceCoversItsRangeAndRepeatsFromAState()
    {
        // The state is saved before the first draw and put back before the second, so both must
        // give the same 200 numbers. The upper bound is excluded: the values run from -2 to 1.
        Chance.Seed(7);
        var state = Chance.State;
        var first = Draw();
        Chance.State = state;

        Assert.Equal(first, Draw());
        Assert.Equal([-2, -1, 0, 1], first.Distinct().Order());

        // The spread fills the list at once. A lazy query would draw only when compared, after the
        // state was put back.
        static List<int> Draw() => [.. Enumerable.Range(0, 200).Select(_ => Chance.Range(-2, 2))];
    }

    /// <summary>
    /// The two states make the next float exactly 1 and exactly 0, so Range must return its bounds
    /// without rounding past them. A new source for each check keeps every draw the first one, and
    /// an integer range with equal ends returns that end.
    /// </summary>
    [Theory]
    [InlineData(1552733140391030005ul, 1f, 1.9f)]
    [InlineData(1051628290370535519ul, 0f, 0.7f)]
    public void FloatsReachBothEndsExactly(ulong state, float value, float ranged)
    {
        Assert.Equal(value, new RandomSource(state).Value);
        Assert.Equal(ranged, new RandomSource(state).Range(0.7f, 1.9f));
        Assert.Equal(-2, new RandomSource(state).Range(-2, -2));
    }

    [Fact]
    public void AReactiveListTellsOfEachAdditionAndRemovalButNotOfAClearOrAReplacement()
    {
        var list = new ReactiveList<string>();
        var heard = new List<string>();
        using var added = list.Added.Subscribe(item => heard.Add("+" + item));
        using var removed = list.Removed.Subscribe(item => heard.Add("-" + item));

        list.Add("a");
        list.Insert(0, "b");
        // Replaces "a" without a word, so the later removal of "a" finds nothing and stays silent
        // too.
        list[1] = "c";
        list.Remove("a");
        list.Remove("c");
        list.Add("d");
        list.Clear();

        Assert.Equal(["+a", "+b", "-c", "+d"], heard);
        Assert.Empty(list);
    }

    /// <summary>
    /// The machine starts at the enum's zero value, Sunday. Previous and Current are both up to
    /// date when Changed is raised, and entering Monday again raises nothing.
    /// </summary>
    [Fact]
    public void AStateMachineAnnouncesOnlyRealChanges()
    {
        var machine = new StateMachine<DayOfWeek>();
        var changes = new List<(DayOfWeek, DayOfWeek)>();
        machine.Changed += () => changes.Add((machine.Previous, machine.Current));

        machine.Enter(DayOfWeek.Monday);
        machine.Enter(DayOfWeek.Monday);
        machine.Enter(DayOfWeek.Friday);

        Assert.Equal([(DayOfWeek.Sunday, DayOfWeek.Monday), (DayOfWeek.Monday, DayOfWeek.Friday)], changes);
    }

    /// <summary>
    /// Before the first key and after the last, the curve holds their values. 0.75 lies midway
    /// between the last two keys, hence 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(0.5, 1)]
    [InlineData(0.75, 0.5)]
    [InlineData(2, 0)]
    public void ACurvePassesThroughItsKeysAndIsFlatBeyondThem(float time, float value)
    {
        Curve curve = new Curve.Key[] { new(0, 0), new(0.5f, 1), new(1, 0) };

        Assert.Equal(value, curve.Evaluate(time), 4);
    }

    [Fact]
    public void ANewRunForgetsTheListenersAndTheChanceOfTheLastOne()
    {
        var heard = new List<string>();
        int first;
        using (new TestEngine())
        {
            EventBus<string>.Subscribe(heard.Add);
            EventBus<string>.Publish("first run");
            first = Chance.Range(0, 1 << 30);
        }
        // The second run must start without the first one's subscriber and with the same random
        // sequence, so its first draw equals the earlier one.
        using (new TestEngine())
        {
            EventBus<string>.Publish("second run");
            Assert.Equal(first, Chance.Range(0, 1 << 30));
        }

        Assert.Equal(["first run"], heard);
    }

    [Fact]
    public void StreamsFollowTheEnginesClockAndPostsWaitForALaterFrame()
    {
        using var engine = new TestEngine();
        var (frames, seconds, answers) = (0, 0, 0);
        using var everyFrame = Observable.EveryUpdate().Subscribe(_ => frames++);
        using var everySecond = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => seconds++);
        // The inner post is made while the outer one runs and must wait for a later frame, so the
        // first step leaves answers at 0.
        Runtime.Post(() => Runtime.Post(() => answers++));

        engine.Step();
        Assert.Equal(0, answers);
        engine.Step(149);

        // 150 frames are two and a half seconds of engine time, which makes two whole intervals
        // however fast the test really runs.
        Assert.Equal((150, 2, 1), (frames, seconds, answers));
    }
}
