/*
 * Drives pointer input through a small tree and checks which elements hear of it, in which order,
 * and what a press ends up doing. Handlers note a word in a list, and the joined list is compared
 * with the expected one. Positions are in document units from the top left, and TestDocument steps
 * the engine after each pointer input, so results can be read at once. Attaching, detaching and
 * reaching elements across documents are covered as well.
 */
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Engine.Tests.Elements;

public class EventTests
{
    /// <summary>
    /// With the sizes below, the button covers y 0 to 100 and next covers 100 to 200, both at x 0
    /// to 100. The right half of outer therefore holds no child.
    /// </summary>
    private const string Tree = "<Element name='outer'><Button name='it' text='Go'/><Element name='next'/></Element>";

    private const string Sizes =
        "#outer { width: 200px; height: 200px } #it, #next { width: 100px; height: 100px }";

    /// <summary>
    /// A v marks the way down and ^ the way up. Stopping at v-outer also keeps the event from its
    /// target, while stopping at ^-it only spares the ancestors.
    /// </summary>
    [Theory]
    [InlineData("", "v-outer v-it ^-it ^-outer")]
    [InlineData("v-outer", "v-outer")]
    [InlineData("^-it", "v-outer v-it ^-it")]
    public void EventsTrickleDownAndBubbleUp(string stopAt, string expected)
    {
        using var page = new TestDocument(Tree, Sizes);
        var heard = new List<string>();
        foreach (var name in new[] { "outer", "it" })
        {
            // The bubbling handler is registered first on purpose of the check: the expected order
            // comes from the phases, not from the order of registration.
            page[name].On<PointerDownEvent>(e => Hear(e, "^-" + name));
            page[name].On<PointerDownEvent>(e => Hear(e, "v-" + name), EventPhase.TrickleDown);
        }

        page.Click(50, 50);

        Assert.Equal(expected, string.Join(' ', heard));

        void Hear(ElementEvent e, string station)
        {
            heard.Add(station);
            if (station == stopAt)
            {
                e.StopPropagation();
            }
        }
    }

    /// <summary>
    /// Shifted by -80px, next covers y 20 to 120 and wins over the button because it comes later in
    /// the tree. A shift of 200% moves the button to x 200 to 300, outside its parent, where it is
    /// picked unless the parent clips. Halved about its centre it covers 25 to 75, so (10, 10)
    /// misses it. Turned by 45 degrees its corner reaches x 120.7, so 115 hits.
    /// </summary>
    [Theory]
    [InlineData("", 50, 50, "it")]
    [InlineData("", 150, 50, "outer")]
    [InlineData("", 250, 50, null)]
    [InlineData("#next { top: -80px }", 50, 50, "next")]
    [InlineData("#it { visibility: hidden }", 50, 50, "outer")]
    [InlineData("#outer { display: none }", 50, 50, null)]
    [InlineData("#it { translate: 200% }", 250, 50, "it")]
    [InlineData("#it { translate: 200% } #outer { overflow: hidden }", 250, 50, null)]
    [InlineData("#it { scale: 0.5 }", 10, 10, "outer")]
    [InlineData("#it { scale: 0 }", 50, 50, "outer")]
    [InlineData("#it { rotate: 45deg }", 115, 50, "it")]
    public void Picks(string css, float x, float y, string? expected)
    {
        using var page = new TestDocument(Tree, Sizes + css);

        Assert.Equal(expected, page.Document.Pick(new Vector2(x, y))?.Name);
        // A look at a small rectangle around the point finds something there exactly when the pick does.
        var around = Rect.Between(page.Document.ToScreen(new Vector2(x - 1, y - 1)), page.Document.ToScreen(new Vector2(x + 1, y + 1)));
        Assert.Equal(expected is not null, page.Document.MayPickIn(around));
    }

    /// <summary>
    /// A release at y 150 is over next, so the button's action does not run, yet the click still
    /// reaches outer, which holds both. Disabling the button drops its action but not the event,
    /// and an unpickable outer still hears what bubbles up from its child.
    /// </summary>
    [Theory]
    [InlineData("nothing", 50, "action outer")]
    [InlineData("nothing", 150, "outer")]
    [InlineData("replace", 50, "new outer")]
    [InlineData("disable", 50, "outer")]
    [InlineData("unpick outer", 50, "action outer")]
    [InlineData("capture", 50, "lost")]
    public void APressClicksUnlessSomethingComesBetween(string between, float releaseY, string expected)
    {
        using var page = new TestDocument(Tree, Sizes);
        var (outer, button) = (page["outer"], (Button)page["it"]);
        var heard = new List<string>();
        button.Clicked = () => heard.Add("action");
        outer.On<ClickEvent>(_ => heard.Add("outer"));
        outer.On<CaptureLostEvent>(_ => heard.Add("lost"));

        page.Pointer(PointerPhase.Down, 50, 50);
        page.Pointer(PointerPhase.Move, 50, releaseY + 1);
        // These assignments run in each case, and keep the present value unless the case names
        // them. They come between press and release, so the outcome shows which state the release
        // looks at.
        button.Enabled = between != "disable";
        outer.Pickable = between != "unpick outer";
        button.Clicked = between == "replace" ? () => heard.Add("new") : button.Clicked;
        if (between == "capture")
        {
            // Taking the pointer away from the button ends the press without a click. The release
            // then ends outer's own capture, which is the one word heard.
            outer.CapturePointer(PointerInput.MouseId);
        }
        page.Pointer(PointerPhase.Up, 50, releaseY);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void HoverAndPressFollowThePointer()
    {
        // Both rules are equally specific and both match during a press, so :active wins by coming
        // later. Once the pointer has left, the size falls back to 24, which this sheet does not
        // set.
        using var page = new TestDocument(Tree, Sizes + "#it:hover { font-size: 1px } #it:active { font-size: 2px }");
        float After(PointerPhase phase, float x)
        {
            page.Pointer(phase, x, 50);
            return page["it"].Resolved.FontSize;
        }

        Assert.Equal(1, After(PointerPhase.Move, 50));
        Assert.Equal(2, After(PointerPhase.Down, 50));
        Assert.Equal(1, After(PointerPhase.Up, 50));
        Assert.Equal(24, After(PointerPhase.Move, 500));
    }

    [Fact]
    public void AHandlerRemovedDuringDispatchDoesNotRun()
    {
        using var page = new TestDocument(Tree, Sizes);
        // Off needs the same delegate that On was given, hence the variable. Assert.Fail throws
        // inside a handler, so the test looks for it among the engine's collected errors.
        Action<ClickEvent> second = _ => Assert.Fail("It was removed.");
        page["it"].On<ClickEvent>(_ => page["it"].Off(second));
        page["it"].On(second);

        page.Click(50, 50);

        Assert.Empty(page.Engine.TakeErrors());
    }

    [Fact]
    public void TheWholeSubtreeHearsOfAttachAndDetachAtOnce()
    {
        using var page = new TestDocument(Tree, Sizes);
        var (outer, it) = (page["outer"], page["it"]);
        var heard = new List<string>();
        it.On<AttachedEvent>(_ => heard.Add("attached"));
        it.On<DetachedEvent>(_ => heard.Add("detached"));

        // The handlers sit on the child while its parent is moved, and no step is taken before the
        // checks. Destroying the document's owner, by contrast, is followed by a step before the
        // last detach is expected.
        outer.RemoveFromParent();
        Assert.Null(it.Document);
        page.Root.Add(outer);
        Assert.Equal(["detached", "attached"], heard);

        page.Document.Owner.Destroy();
        page.Engine.Step();
        Assert.Equal(["detached", "attached", "detached"], heard);
    }

    [Fact]
    public void AnElementUnderAHigherDocumentCannotBeReached()
    {
        using var page = new TestDocument(Tree, Sizes);
        // The button's centre is (50, 50) from the top, and screen y runs upwards, so 1080 - 50
        // gives 1030.
        Assert.Equal(new Vector2(50, 1030), OnScreen.Reach(OnScreen.WithText("Go")!));

        var popups = new SceneObject("Popups").Add<Document>();
        popups.SortOrder = 100;
        // Growing makes the empty element fill the higher document, which leaves the button in
        // place but covered.
        popups.Root.Add(new Element()).Style.Grow = 1;
        page["next"].Shown = false;
        page.Engine.Step();

        Assert.Null(OnScreen.Reach(OnScreen.Find("#outer Button")!));
        Assert.Null(OnScreen.Find("#next"));
    }
}
