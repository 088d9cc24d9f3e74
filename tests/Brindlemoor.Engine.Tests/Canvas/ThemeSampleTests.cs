/*
 * Runs whole canvases through the engine and judges the result by pixels, sizes and allocations. A
 * CanvasRig is built from a piece of YAML, the engine is stepped so that layout and input take
 * effect, and only then are positions read or a screenshot taken. One large sample serves two
 * tests: the drawing test, run at two window sizes, and the allocation test, which redraws it
 * without a change. The world canvas test brings a small scene of its own with a camera.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Engine.Tests.Canvas;

/// <summary>Every base template on one screen. The picture is left beside the test assembly, to be looked at.</summary>
public class ThemeSampleTests
{
    /// <summary>
    /// The anchors (&amp;tool, &amp;slot, &amp;wish) define an entry once and the aliases repeat
    /// it, so an edit to the first changes its copies too. The quantities matter: six slots of 128
    /// need at least 768 units in a bar capped at 700, and seven wishes must outgrow a side panel
    /// capped at 760, or the scrolling check fails. A slot's padding of 8 leaves 112 units across
    /// for the word Bookshelves, which must still fit its label.
    /// </summary>
    private const string Sample = """
        Grass: { components: { Picture: { look: Flat, color: "#8dbb5a", catchesPointer: false } } }
        Day: { extends: Label, components: { Box: { anchor: TopLeft, margin: 24 }, Label: { text: Day 12, style: Outlined, size: 40 } } }
        Tools:
          components: { Box: { anchor: BottomLeft, margin: 24 }, Column: { gap: 16 } }
          children:
            Jobs: &tool { extends: IconButton, children: { Icon: { components: { Picture: { sprite: toggle-tick } } } } }
            Hovered: *tool
        Bar:
          extends: ScrollRow
          components: { Box: { anchor: BottomLeft, margin: [160, 24], maxSize: [700, 0] }, Picture: { look: Panel } }
          children:
            Content:
              components: { Row: { padding: 16 } }
              children:
                A: &slot
                  extends: Card
                  components: { Box: { size: [128, 124] }, Button: , Column: { gap: 0, padding: 8 } }
                  children:
                    Icon: { extends: Icon, components: { Picture: { sprite: toggle-tick } } }
                    Name: { extends: Label, components: { Box: { grow: 1 }, Label: { text: Bookshelves, align: Centre } } }
                    Pip: { components: { Box: { anchor: TopRight, margin: -8, size: [30, 30], floating: true }, Picture: { look: Pill, color: "#d9483b" } } }
                B: *slot
                C: *slot
                D: *slot
                E: *slot
                F: *slot
        Side:
          extends: Panel
          components: { Box: { anchor: Right, margin: 32, width: 560, maxSize: [0, 760] } }
          children:
            Title: { extends: Title, components: { Label: { text: Village mood } } }
            Story: { extends: Caption, components: { Label: { text: "A real bed at last! Now, about that bread we were promised in the spring." } } }
            Mood: { extends: Bar, children: { Fill: { components: { Picture: { fill: 0.7 } } } } }
            Rule: { extends: Divider }
            Wishes:
              extends: ScrollList
              children:
                Content:
                  children:
                    A: &wish
                      extends: CardRow
                      children:
                        Icon: { extends: Icon, components: { Picture: { sprite: toggle-tick } } }
                        Name: { extends: Label, components: { Box: { grow: 1 }, Label: { text: Sleep in a warm room of one's own } } }
                        Gain: { extends: Heading, components: { Label: { text: "+4" } } }
                    B: *wish
                    C: *wish
                    D: *wish
                    E: *wish
                    F: *wish
                    G: *wish
            Track: { extends: GoldButton, children: { Text: { components: { Label: { text: Track } } } } }
            Close: { extends: CloseButton }
        Popup:
          extends: Modal
          components: { Box: { margin: [300, 100, 700, 260] } }
          children:
            Window:
              children:
                Title: { extends: Title, components: { Label: { text: Production limit } } }
                Limit: { extends: Slider, components: { Slider: { max: 4, value: 3 } } }
                Rank: { extends: Toggle, components: { Toggle: { isOn: true } }, children: { Text: { components: { Label: { text: Rank the jobs } } } } }
                Actions:
                  components: { Row: { gap: 16 } }
                  children:
                    Keep: { extends: Button, children: { Text: { components: { Label: { text: Keep } } } } }
                    Remove: { extends: RedButton, children: { Text: { components: { Label: { text: Tear it down } } } } }
                    Buy: { extends: GoldButton, components: { Button: { interactable: false } }, children: { Text: { components: { Label: { text: Buy } } } } }
        """;

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheSampleDrawsWhereItIsLaidOutWithNothingClipped(int width, int height)
    {
        using var rig = new CanvasRig(Sample);
        Screen.Resize(width, height);
        // The first step lays the canvas out, so that Hovered has a position to aim at. The mouse
        // move is only queued, and the second step lets the engine act on it before the picture is
        // taken.
        rig.Engine.Step();
        InputQueue.MouseMove(rig["Hovered"].WorldCentre);
        rig.Engine.Step();

        using var picture = Screenshot.Take();
        // Saving comes before the assertions, so a failing run still leaves its picture to look
        // at. The width in the name keeps the two cases from overwriting each other.
        Screenshot.Save(picture, Path.Combine(AppContext.BaseDirectory, $"canvas-sample-{width}.png"));

        // ToWorld takes an offset in the button's own units, so the same 200 serves both window
        // sizes. World y runs upwards while picture rows run downwards, hence the height minus y.
        // The colour text puts alpha first, so the leading ff means opaque.
        var onGold = rig["Track"].ToWorld(new Vector2(200, 0));
        Assert.Equal("#fff2c14e", picture.GetPixel((int)onGold.X, height - (int)onGold.Y).ToString());
        // This is the height from the panel's maxSize, expected in both windows: the content has
        // pushed the panel to its limit, which is also why the list of wishes has to scroll.
        Assert.Equal(760, rig["Side"].ActualSize.Y);
        Assert.True(rig.Get<Scroller>("Wishes").CanScroll);
        Assert.DoesNotContain(Canvases.Visible<Label>(), label => label.Overflows);
    }

    [Fact]
    public void AWorldCanvasIsDrawnUprightInCellsAndTakesNoPointer()
    {
        using var rig = new CanvasRig("Empty:", """
            View: { components: { Camera: } }
            Sign:
              extends: WorldBoard
              position: [2, 1, 0]
              components: { Column: { gap: 0 } }
              children:
                Top: { components: { Box: { size: [100, 100] }, Picture: { look: Flat, color: "#ff0000" } } }
                Bottom: { components: { Box: { size: [100, 100] }, Picture: { look: Flat, color: "#0000ff" } } }
            """);
        // The camera and the sign are only templates until they are spawned, and the step after
        // that lets the sign be laid out and drawn.
        var camera = TestEngine.Spawn("View").Require<Camera>();
        TestEngine.Spawn("Sign");
        rig.Engine.Step();

        using var picture = Screenshot.Take();

        // The point lies 0.4 cells right of the sign's position and 0.9 above it. Two stacked
        // boxes of 100 units stand two cells high around that position, so the point falls near
        // the top right corner of the red one. An upside-down board would show blue here, and one
        // drawn at 100 cells a box would not keep its edges near it.
        var point = camera.WorldToScreen(new Vector3(2.4f, 1.9f, 0));
        Assert.Equal("#ffff0000", picture.GetPixel((int)point.X, Screen.Height - (int)point.Y).ToString());
        // The point was just seen to be on the sign, so a null pick means that the canvas ignores
        // pointers, not that the point missed it.
        Assert.Null(Canvases.Pick(point));
    }

    [Fact]
    public void AnUnchangedScreenAllocatesNothing()
    {
        using var rig = new CanvasRig(Sample);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Screen.Width, Screen.Height));
        var title = rig.Get<Label>("Title");
        // Two frames run unmeasured, so that what is created on first use is already there when
        // counting starts. The surface and the label are fetched beforehand for the same reason.
        Frame();
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame();

        // The counter is read while the arguments are evaluated, before Assert.Equal itself runs,
        // so the assertion's own work is not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frame()
        {
            // The text equals the one in the sample, so the assignment has to be recognised as no
            // change and must not cost a new layout or string.
            title.Text = "Village mood";
            rig.Engine.Step();
            Compositor.Draw(surface.Canvas);
        }
    }
}
