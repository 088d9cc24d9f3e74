/*
 * Checks where boxes end up and how large they become, under anchors, layouts, text and changes of
 * screen or parent. Each test describes a small tree in YAML, lets a CanvasRig build it, and
 * compares frames written as "left top width height" from the parent's top left corner. Offsets
 * and world positions, by contrast, count y upwards. The root canvas measures 1920 by 1080 units.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Engine.Tests.Canvas;

public class LayoutTests
{
    private const string Small = "size: [40, 20]";
    private const string Tall = "size: [60, 50]";

    /// <summary>
    /// At TopRight with margin 24 the left is 1920 - 24 - 100 = 1796. Fill ignores the size and
    /// takes margins as left, top, right, bottom, so the width is 1920 - 1 - 3 = 1916. An offset of
    /// 20 from the bottom moves a box up, to 1080 - 50 - 20 = 1010. A zero in maxSize sets no
    /// limit, and the box capped at 800 is centred in what is left, at 140.
    /// </summary>
    [Theory]
    [InlineData("size: [100, 50]", "910 515 100 50")]
    [InlineData("anchor: TopRight, size: [100, 50], margin: 24", "1796 24 100 50")]
    [InlineData("anchor: BottomLeft, size: [100, 50], offset: [10, 20]", "10 1010 100 50")]
    [InlineData("pivot: [0, 1], anchor: Centre, size: [100, 50]", "960 540 100 50")]
    [InlineData("anchor: Fill, size: [100, 50], margin: [1, 2, 3, 4]", "1 2 1916 1074")]
    [InlineData("anchor: BottomEdge, height: 80, margin: [20, 10]", "20 990 1880 80")]
    [InlineData("anchor: RightEdge, width: 300, maxSize: [0, 800]", "1620 140 300 800")]
    [InlineData("anchorMin: [0.25, 0], anchorMax: [0.5, 0.5]", "480 540 480 540")]
    public void AnchorsPlaceABox(string box, string expected)
    {
        using var rig = new CanvasRig($"A: {{ components: {{ Box: {{ {box} }} }} }}");

        Assert.Equal(expected, rig.Frame("A"));
    }

    /// <summary>
    /// The gap is 8 unless given, so the padded row is 5 + 40 + 8 + 60 + 5 = 118 wide. Growing
    /// children share the room left: 128 - 8 = 120, split 1 to 3, gives 30 and 90. Two cells of 30
    /// need 68, so at width 67 the table falls back to one column. A floating child takes no room,
    /// and a Fill child follows the size that its sibling gives the parent.
    /// </summary>
    [Theory]
    [InlineData("", "Row: { padding: 5 }", Small, Tall, "118x60: 5 20 40 20, 53 5 60 50")]
    [InlineData("", "Row: { align: Stretch }", "width: 40", Tall, "108x50: 0 0 40 50, 48 0 60 50")]
    [InlineData("width: 200", "Row: { justify: End, align: End }", Small, Tall, "200x50: 92 30 40 20, 140 0 60 50")]
    [InlineData("width: 200", "Row: { justify: Stretch }", Small, Tall, "200x50: 0 15 40 20, 140 0 60 50")]
    [InlineData("width: 128", "Row: ", "grow: 1, height: 9", "grow: 3, height: 9", "128x9: 0 0 30 9, 38 0 90 9")]
    [InlineData("", "Row: ", Small + ", margin: 10", Tall, "128x50: 10 15 40 20, 68 0 60 50")]
    [InlineData("", "Row: ", Small + ", floating: true, anchor: TopRight", Tall, "60x50: 20 0 40 20, 0 0 60 50")]
    [InlineData("", "Column: ", "height: 20", Tall, "60x78: 0 0 60 20, 0 28 60 50")]
    [InlineData("width: 100", "Column: { gap: 0 }", Small, Tall, "100x70: 30 0 40 20, 20 20 60 50")]
    [InlineData("height: 200", "Column: { align: Start }", "grow: 1, width: 9", Tall, "60x200: 0 0 9 142, 0 150 60 50")]
    [InlineData("", "Table: { columns: 1 }", Small, Tall, "60x108: 0 0 60 50, 0 58 60 50")]
    [InlineData("width: 208", "Table: { columns: 2 }", Small, Tall, "208x50: 0 0 100 50, 108 0 100 50")]
    [InlineData("width: 67", "Table: { cell: [30, 10] }", "", "", "67x28: 0 0 30 10, 0 18 30 10")]
    [InlineData("width: 68", "Table: { cell: [30, 10] }", "", "", "68x10: 0 0 30 10, 38 0 30 10")]
    [InlineData("", "Picture: ", "anchor: Fill, margin: 2", Tall, "60x50: 2 2 56 46, 0 0 60 50")]
    public void LayoutsPlaceChildrenAndSizeTheirBox(string box, string layout, string a, string b, string expected)
    {
        using var rig = new CanvasRig($$"""
            Parent:
              components: { Box: { {{box}} }, {{layout}} }
              children:
                A: { components: { Box: { {{a}} } } }
                B: { components: { Box: { {{b}} } } }
            """);

        var size = rig["Parent"].ActualSize;
        Assert.Equal(expected, $"{size.X}x{size.Y}: {rig.Frame("A")}, {rig.Frame("B")}");
    }

    [Fact]
    public void AColumnFollowsItsChildrenAsTheyComeGoAndMove()
    {
        using var rig = new CanvasRig(
            "List: { components: { Box: , Column: { gap: 0 } }, children: { A: { extends: Icon } } }");
        var list = rig["List"];
        var added = Assets.Named<Template>("Icon")!.Instantiate(list.Transform);
        // The new object bears its template's name, Icon, and comes below A. Frame lays the box
        // out at once, so no step is needed between these checks.
        Assert.Equal("0 64 64 64", rig.Frame("Icon"));

        added.Transform.SiblingIndex = 0;
        Assert.Equal("0 64 64 64", rig.Frame("A"));

        added.Active = false;
        Assert.Equal("0 0 64 64", rig.Frame("A"));

        added.Active = true;
        rig["A"].Owner.Destroy();
        // The destroyed child is only counted out after a step; the icon left over then sets the
        // size alone.
        rig.Engine.Step();
        Assert.Equal(new Vector2(64, 64), list.ActualSize);
    }

    [Fact]
    public void TextWrapsInANarrowPanelAndShrinksInAFixedBox()
    {
        using var rig = new CanvasRig("""
            Panel:
              extends: CardRow
              components: { Box: { width: 300 } }
              children:
                Icon: { extends: Icon, components: { Box: { size: [64, 8] } } }
                Words: { extends: Label, components: { Label: { text: Bed } } }
            Fixed: { extends: Label, components: { Box: { size: [90, 32] }, Label: { text: Stockpiles } } }
            """);
        // Taken while the label holds one short word, as the measure for the wrapped text below.
        var oneLine = rig["Words"].ActualSize.Y;

        rig.Get<Label>("Words").Text = "A real bed at last! Now, about that bread";
        rig.Engine.Step();

        // The label gets 192 of the panel's 300 units beside an icon of 64, and has to wrap within
        // that width.
        Assert.Equal(192, rig["Words"].ActualSize.X, 0.01f);
        Assert.True(rig["Panel"].ActualSize.Y > 2 * oneLine);
        Assert.DoesNotContain(Canvases.Visible<Label>(), label => label.Overflows);
        // Shows that the text really is too long for its box, so it was shrinking that kept the
        // check above true.
        rig.Get<Label>("Fixed").Shrink = false;
        Assert.True(rig.Get<Label>("Fixed").Overflows);
    }

    [Fact]
    public void ALongNeighbourCannotSqueezeAGrowingChildOut()
    {
        using var rig = new CanvasRig("""
            Line:
              components: { Box: { width: 200 }, Row: { gap: 0 } }
              children:
                Name: { extends: Label, components: { Box: { grow: 1 }, Label: { text: Bookshelves } } }
                Note: { extends: Label, components: { Label: { text: Needs a second villager to be built } } }
            """);

        // The two widths fill the line, 80 + 120 = 200: the long note has to wrap and leave room
        // for the name.
        Assert.Equal(80, rig["Name"].ActualSize.X, 0.01f);
        Assert.Equal(120, rig["Note"].ActualSize.X, 0.01f);
    }

    [Fact]
    public void WorldPositionsAreScreenPixelsAtAnyWindowSize()
    {
        using var rig = new CanvasRig("A: { components: { Box: { anchor: TopRight, size: [100, 100] } } }");
        Screen.Resize(960, 540);
        rig.Engine.Step();
        // Half the reference size halves the scale, so the box covers 50 pixels and its centre
        // lies 25 in from the corner: 960 - 25 and 540 - 25.
        Assert.Equal(new Vector2(935, 515), rig["A"].WorldCentre);

        rig["A"].Transform.Position = new Vector3(900, 500, 0);
        // The box's position is its top right corner, now 60 and 40 pixels from the screen's.
        // Offsets are in canvas units, twice as many at this scale.
        Assert.Equal(new Vector2(-120, -80), rig["A"].Offset);

        rig["A"].Offset = Vector2.Zero;
        Assert.Equal(new Vector3(960, 540, 0), rig["A"].Transform.Position);
    }

    [Fact]
    public void AWorldCanvasMovedToTheScreenCanBePutAtAPixel()
    {
        using var rig = new CanvasRig(
            "Tray: { components: { Box: { anchor: TopLeft, size: [500, 300] } } }",
            "Bubble: { children: { Board: { extends: WorldBoard, children: { Face: { extends: Icon } } } } }");
        var bubble = TestEngine.Spawn("Bubble");
        rig.Engine.Step();

        bubble.Transform.SetParent(rig["Tray"].Transform);
        // The board keeps its small world scale under the tray, and 100 on the face makes up for
        // it. The last check proves this: the right edge is 700 + 32, half of the icon's 64 units,
        // so one unit is one pixel.
        rig["Face"].Transform.LocalScale = new Vector3(100);
        rig["Face"].Transform.Position = new Vector3(700, 400, 0);
        rig.Engine.Step();

        Assert.True(Vector2.Distance(new Vector2(700, 400), rig["Face"].WorldCentre) < 0.1f);
        Assert.Equal(732, rig["Face"].ToWorld(rig["Face"].Rect.Max).X, 0.1f);
    }
}
