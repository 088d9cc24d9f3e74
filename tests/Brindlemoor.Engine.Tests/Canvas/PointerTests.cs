/*
 * Checks how pointer input reaches boxes and controls: the order of events, who may answer a
 * press, scrolling, and the changes that controls report. Tests put input into InputQueue at
 * screen pixels, and nothing hears of it until the engine steps. Input that must be handled before
 * the test changes something therefore needs a step in between. The screen is 1920 by 1080 with y
 * upwards, so a box without an anchor is centred on 960, 540.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Engine.Tests.Canvas;

public class PointerTests
{
    /// <summary>
    /// Five buttons of 64 make the content 320 high in a view of 200, so it can scroll by 120.
    /// </summary>
    private const string List = """
        List:
          extends: ScrollList
          components: { Box: { size: [300, 200] } }
          children:
            Content:
              components: { Column: { padding: 0, gap: 0 } }
              children:
                A: { extends: Button }
                B: { extends: Button }
                C: { extends: Button }
                D: { extends: Button }
                E: { extends: Button, children: { Text: { components: { Label: { text: "<b>Last</b>" } } } } }
        """;

    /// <summary>
    /// Enter and exit reach both boxes, while down, up and click rise from Inner to Outer until
    /// used. A box that heard the press also hears the release, even if the pointer has left it. A
    /// click goes only to boxes that were pressed and are under the pointer at the release, so "in
    /// down beside up" clicks Outer alone. A cancelled press ends with an up and no click.
    /// </summary>
    [Theory]
    [InlineData("in down up", false, "Inner+ Outer+ Inner-down Outer-down Inner-up Outer-up Inner-click Outer-click")]
    [InlineData("in down up", true, "Inner+ Outer+ Inner-down Inner-up Inner-click")]
    [InlineData("in down beside up", false, "Inner+ Outer+ Inner-down Outer-down Inner- Inner-up Outer-up Outer-click")]
    [InlineData("in down away in up", true, "Inner+ Outer+ Inner-down Inner- Outer- Inner+ Outer+ Inner-up Inner-click")]
    [InlineData("in down lose", true, "Inner+ Outer+ Inner-down Inner- Outer- Inner-up")]
    [InlineData("beside down in up", false, "Outer+ Outer-down Inner+ Outer-up Outer-click")]
    [InlineData("in away", false, "Inner+ Outer+ Inner- Outer-")]
    public void EventsRiseInOrderUntilUsed(string script, bool innerUses, string expected)
    {
        using var rig = new CanvasRig("""
            Outer:
              components: { Box: { size: [400, 400] }, Picture: }
              children: { Inner: { components: { Box: { size: [100, 100] }, Picture: } } }
            """);
        // Both listeners write to one list, which is what makes the order between the boxes
        // visible.
        List<string> heard = [];
        rig["Outer"].Owner.Add(new Listener { Heard = heard });
        rig["Inner"].Owner.Add(new Listener { Heard = heard, Uses = innerUses });

        var point = Vector2.Zero;
        foreach (var step in script.Split(' '))
        {
            // The point beside is 140 from the centre, outside Inner's half width of 50 but inside
            // Outer's 200. Steps that name no place happen where the pointer last was.
            point = step switch { "in" => new(960, 540), "beside" => new(1100, 540), "away" => new(5, 5), _ => point };
            var phase = step switch
            {
                "down" => PointerPhase.Down,
                "up" => PointerPhase.Up,
                "lose" => PointerPhase.Cancel,
                _ => PointerPhase.Move,
            };
            InputQueue.Pointer(new PointerInput(phase, PointerInput.MouseId, PointerButton.Left, point));
            rig.Engine.Step();
        }

        Assert.Equal(expected, string.Join(' ', heard));
    }

    /// <summary>
    /// A control that is switched off still catches the pointer; only blocksPointer and clipping
    /// let it through. The tiny parent lies away from the centre, but its button reaches over it,
    /// so the button is hit unless the parent clips. A Scrim on top takes the click, and an Icon
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("Box: ", "", "", true, true)]
    [InlineData("Box: ", "interactable: false", "", false, true)]
    [InlineData("Box: ", "enabled: false", "", false, true)]
    [InlineData("OpacityGroup: { alpha: 0 }", "", "", true, true)]
    [InlineData("OpacityGroup: { interactable: false }", "", "", false, true)]
    [InlineData("OpacityGroup: { blocksPointer: false }", "", "", false, false)]
    [InlineData("Box: { anchor: TopLeft, size: [9, 9], offset: [900, -500] }", "", "", true, true)]
    [InlineData("Box: { anchor: TopLeft, size: [9, 9], offset: [900, -500], clip: true }", "", "", false, false)]
    [InlineData("Box: ", "", "extends: Scrim", false, true)]
    [InlineData("Box: ", "", "extends: Icon", true, true)]
    public void AButtonAnswersOnlyWhenItMay(string parent, string button, string cover, bool clicked, bool caught)
    {
        using var rig = new CanvasRig($$"""
            Parent:
              components: { {{parent}} }
              children: { A: { extends: Button, components: { Box: { height: 99 }, Button: { {{button}} } } } }
            Cover: { {{cover}} }
            """);
        var clicks = 0;
        rig.Get<Button>("A").Clicked.Add(() => clicks++);

        // The right click comes first and must not count, or the total would be 2.
        InputQueue.Click(new Vector2(960, 540), PointerButton.Right);
        InputQueue.Click(new Vector2(960, 540));
        rig.Engine.Step();

        Assert.Equal((clicked ? 1 : 0, caught), (clicks, ScreenLayers.At(new Vector2(960, 540)) != null));
    }

    /// <summary>A press that a button could not answer makes no click, though the button may answer by the release.</summary>
    [Fact]
    public void AButtonAnswersOnlyAClickWhosePressItAnswered()
    {
        using var rig = new CanvasRig("""
            Parent:
              components: { OpacityGroup: { interactable: false } }
              children: { A: { extends: Button } }
            """);
        var clicks = 0;
        rig.Get<Button>("A").Clicked.Add(() => clicks++);
        var point = rig["A"].WorldCentre;

        InputQueue.MouseDown(point);
        // The press must be handled while the group is still off. Without this step both halves of
        // the click would find the button ready.
        rig.Engine.Step();
        rig.Get<OpacityGroup>("Parent").Interactable = true;
        InputQueue.MouseUp(point);
        rig.Engine.Step();
        Assert.Equal(0, clicks);

        // A whole click now works, so the earlier zero came from the press and not from a button
        // still switched off.
        rig.Click("A");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void APressSurvivesNewListenersAndAButtonMayDestroyItself()
    {
        using var rig = new CanvasRig("A: { extends: Button }");
        var (button, point) = (rig.Get<Button>("A"), rig["A"].WorldCentre);
        InputQueue.MouseDown(point);
        rig.Engine.Step();
        Assert.Equal(ControlState.Pressed, button.State);

        button.Clicked.Clear();
        // The listeners are exchanged in mid-press, and the release must call the new one. It
        // destroys the button during its own click, and the move queued behind it must cope with a
        // pressed control that is gone.
        button.Clicked.Add(button.Owner.DestroyNow);
        InputQueue.MouseUp(point);
        InputQueue.MouseMove(Vector2.One);
        rig.Engine.Step();

        Assert.False(button.Exists());
    }

    [Fact]
    public void AScrimIsClickedBesideItsWindowButNotThroughIt()
    {
        using var rig = new CanvasRig("Popup: { extends: Modal, components: { Button: } }");
        var clicks = 0;
        rig.Get<Button>("Popup").Clicked.Add(() => clicks++);

        // The button sits on the popup around the window, so a click on the window must not rise
        // to it.
        rig.Click("Window");
        Assert.Equal(0, clicks);

        InputQueue.Click(Vector2.One);
        rig.Engine.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndSpringsBack()
    {
        using var rig = new CanvasRig(List);
        var clicks = 0;
        rig.Get<Button>("B").Clicked.Add(() => clicks++);
        var start = rig["B"].WorldCentre;

        // Four pixels are too few to count as a drag: the button is clicked and the list stays
        // put.
        rig.Drag(start, start + new Vector2(0, 4));
        Assert.Equal((1, 0f), (clicks, rig["Content"].Offset.Y));

        rig.Drag(start, start + new Vector2(0, 400));
        // The pull goes past the end, and the click count must stay at 1. The content is still
        // beyond its limit just after the release, and two seconds later it rests at 320 - 200 =
        // 120.
        Assert.True(rig["Content"].Offset.Y > 120);
        rig.Engine.RunFor(2);
        Assert.Equal((1, 120f), (clicks, rig["Content"].Offset.Y));
    }

    [Fact]
    public void TheWheelScrollsARowSideways()
    {
        using var rig = new CanvasRig("""
            Bar:
              extends: ScrollRow
              components: { Box: { width: 100 } }
              children: { Content: { children: { A: { extends: IconButton }, B: { extends: IconButton } } } }
            """);

        InputQueue.Wheel(rig["Bar"].WorldCentre, -5);
        rig.Engine.RunFor(1);

        // The wheel turns vertically, yet the row moves along x only.
        Assert.Equal(new Vector2(-132, 0), rig["Content"].Offset);
    }

    [Fact]
    public void AControlIsFoundByItsTextAndScrolledIntoReach()
    {
        using var rig = new CanvasRig(List);
        // The text is matched without its markup, and the result is the button around the label,
        // not the label itself.
        var last = Canvases.FindControl("Last")!;
        Assert.Same(rig["E"], last.Box);
        Assert.False(Canvases.IsExposed(last.Box));

        // Reach scrolls the list to its end. The view spans 440 to 640, so the last button covers
        // 440 to 504 and its centre is at 472.
        Assert.Equal(new Vector2(960, 472), Canvases.Reach(last.Box));

        // With a scrim over everything no point of the button can be hit, so there is none to
        // return.
        Assets.Named<Template>("Scrim")!.Instantiate(rig.Root.Transform);
        Assert.Null(Canvases.Reach(last.Box));
    }

    [Fact]
    public void TogglesAndSlidersReportOnlyRealChanges()
    {
        using var rig = new CanvasRig("""
            Toggle: { extends: Toggle, components: { Box: { anchor: Top } } }
            Slider: { extends: Slider, components: { Slider: { value: 1, max: 4 } } }
            """);
        var (toggle, slider) = (rig.Get<Toggle>("Toggle"), rig.Get<Slider>("Slider"));
        List<object> changes = [];
        toggle.Changed.Add(isOn => changes.Add(isOn));
        slider.Changed.Add(value => changes.Add(value));

        // Sets the tick but reports nothing, which is why the list of changes starts with the
        // false from the click.
        toggle.SetSilently(true);
        Assert.True(rig["Tick"].Owner.Active);
        rig.Click("Toggle");
        // The drag starts at the current value and ends well past the maximum, so 1 is not
        // reported, and 4 is reported once.
        rig.Drag(slider.PointOf(1), slider.PointOf(4) + new Vector2(200, 90));

        Assert.False(rig["Tick"].Owner.Active);
        Assert.Equal([false, 2, 3, 4], changes);
    }

    private sealed class Listener : Component, IPointerHandler
    {
        public List<string> Heard { get; init; } = [];

        public bool Uses { get; init; }

        /// <summary>
        /// Enter and exit are never used, whatever Uses says, so Outer hears them even when Inner
        /// uses the rest.
        /// </summary>
        public void OnPointerEnter(PointerEvent pointer) => Heard.Add($"{Owner}+");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add($"{Owner}-");

        public void OnPointerDown(PointerEvent pointer) => Hear("down", pointer);

        public void OnPointerUp(PointerEvent pointer) => Hear("up", pointer);

        public void OnPointerClick(PointerEvent pointer) => Hear("click", pointer);

        private void Hear(string what, PointerEvent pointer)
        {
            // Noted before the event is used, so the box that stops an event still appears in the
            // list.
            Heard.Add($"{Owner}-{what}");
            if (Uses)
            {
                pointer.Use();
            }
        }
    }
}
