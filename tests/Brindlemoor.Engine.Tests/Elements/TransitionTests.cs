/*
 * Checks when a style transition starts, how far it has got after a number of frames, and which
 * event ends it. Each test builds a page from markup and styles, changes classes, steps the engine
 * and reads the resolved style. The first step starts a transition and later ones each add 1/60 s,
 * so 31 steps show it at half a second.
 */
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Engine.Tests.Elements;

public class TransitionTests
{
    private const string Tree = "<Element name='outer'><Element name='it' class='it'/></Element>";
    private const string Fade = ".it { opacity: 0; transition: opacity 1s linear } .on { opacity: 1 }";

    /// <summary>
    /// At 0.5 s a 2 s linear run has covered 0.25, ease-in 0.5³ = 0.125, and a 250 ms delay leaves
    /// 0.25 s of running. With only scale listed, opacity jumps straight to 1.
    /// </summary>
    [Theory]
    [InlineData("opacity 1s linear", 0.5f)]
    [InlineData("scale 1s, opacity 2000ms linear", 0.25f)]
    [InlineData("opacity 1s ease-in", 0.125f)]
    [InlineData("opacity 1s linear 250ms", 0.25f)]
    [InlineData("scale 1s", 1)]
    public void HalfASecondAfterAClassChange(string transition, float opacity)
    {
        using var page = new TestDocument(Tree, Fade + $".it {{ transition: {transition} }}");

        page["it"].AddClass("on");
        page.Engine.Step(31);

        Assert.Equal(opacity, page["it"].Resolved.Opacity, 0.001f);
    }

    [Theory]
    [InlineData("opacity", "0.5")]
    [InlineData("translate", "50% 4px")]
    [InlineData("scale", "2")]
    [InlineData("rotate", "-8deg")]
    [InlineData("tint", "var(--gold)")]
    public void TheEndNamesItsPropertyAndBubbles(string property, string value)
    {
        using var page = new TestDocument(Tree, $".it {{ transition: {property} 100ms }} .on {{ {property}: {value} }}");
        var ends = new List<string>();
        page["outer"].On<TransitionEndEvent>(e => ends.Add($"{e.Target.Name} {e.Property}"));

        page["it"].AddClass("on");
        // 100 ms are six frames, so five steps must end nothing.
        page.Engine.Step(5);
        Assert.Empty(ends);
        page.Engine.Step(20);

        Assert.Equal([$"it {property}"], ends);
    }

    [Fact]
    public void ANewElementTransitionsOnlyFromTheNextTick()
    {
        using var page = new TestDocument("", Fade);
        var (atOnce, later) = (page.Root.Add(new Element()), page.Root.Add(new Element()));
        atOnce.AddClass("it");
        atOnce.AddClass("on");
        later.AddClass("it");
        later.NextTick(() => later.AddClass("on"));

        page.Engine.Step(31);

        Assert.Equal(1, atOnce.Resolved.Opacity);
        Assert.Equal(0.5f, later.Resolved.Opacity, 0.001f);
    }

    [Fact]
    public void OtherChangesLeaveItRunningAndAReversalStartsFromWhatIsShown()
    {
        using var page = new TestDocument(Tree, Fade);
        var it = page["it"];
        it.AddClass("on");
        page.Engine.Step(16);
        it.AddClass("unrelated");
        page.Engine.Step(15);

        // Opacity is 0.5 here, and half of a new 1 s run down to 0 leaves 0.25. Had the unrelated
        // class restarted the run, it would have reached only 0.425 and ended near 0.21.
        it.RemoveClass("on");
        page.Engine.Step(31);

        Assert.Equal(0.25f, it.Resolved.Opacity, 0.001f);
    }
}
