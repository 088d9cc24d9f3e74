/*
 * Checks flex layout by comparing the boxes that elements end up with against numbers worked out
 * by hand. Most cases share a 300 by 200 box with three children of 50 by 20, and add CSS that
 * overrides those sizes. The remaining tests look at what single boxes can't show: wrapping text,
 * nested scrolling, change events, window scaling and allocations. Sizes exist only after a step;
 * TestDocument takes the first one, and later changes need another.
 */
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Engine.Tests.Elements;

public class LayoutTests
{
    private const string Three =
        "<Element name='box'><Element name='a'/><Element name='b'/><Element name='c'/></Element>";

    private const string Sizes = "#box { width: 300px; height: 200px } #a, #b, #c { width: 50px; height: 20px }";
    private const string Row = "#box { flex-direction: row }";

    /// <summary>
    /// Growing shares out free space: 300 - 150 leaves 150, so weights 1 and 2 give 100 and 150.
    /// What a maximum refuses goes to the others: a stops at 60 and b gets 300 - 60 - 50 = 190.
    /// With flex: 1 the width of 200 is ignored and 250 is halved. Shrinking is weighted by size:
    /// 550 is 250 too much, so a loses 150 and b 100, while c keeps its 50. Wrapping at 120 fits 50
    /// + 10 + 50, and c starts a new line at 20 + 6.
    /// </summary>
    [Theory]
    [InlineData("", "b", 0, 20, 50, 20)]
    [InlineData("#b { width: auto; margin: 5px 10px }", "b", 10, 25, 280, 20)]
    [InlineData("#box { padding: 10px; border: 2px solid black; gap: 4px }", "b", 12, 36, 50, 20)]
    [InlineData("#box { justify-content: center; align-items: flex-end }", "a", 250, 70, 50, 20)]
    [InlineData("#b { align-self: center }", "b", 125, 20, 50, 20)]
    [InlineData("#c { margin-top: auto }", "c", 0, 180, 50, 20)]
    [InlineData("#a { display: none }", "b", 0, 0, 50, 20)]
    [InlineData("#a { visibility: hidden; scale: 3; translate: 9px }", "b", 0, 20, 50, 20)]
    [InlineData("#b { width: 50%; height: 25% }", "b", 0, 20, 150, 50)]
    [InlineData("#b { width: 100%; max-width: 120px; min-height: 30px }", "b", 0, 20, 120, 30)]
    [InlineData("#b { left: -5px; top: 7px }", "b", -5, 27, 50, 20)]
    [InlineData("#b { left: -5px; top: 7px }", "c", 0, 40, 50, 20)]
    [InlineData("#box { width: auto; height: auto; align-self: start; padding: 3px }", "box", 0, 0, 56, 66)]
    [InlineData("#box { height: auto } #b { flex: 1 }", "box", 0, 0, 300, 60)]
    [InlineData("#box { height: 30px }", "c", 0, 40, 50, 20)]
    [InlineData(Row + "#b { height: auto }", "b", 50, 0, 50, 200)]
    [InlineData("#box { flex-direction: row-reverse; gap: 10px }", "b", 190, 0, 50, 20)]
    [InlineData(Row + "#box { justify-content: space-between; align-items: center }", "b", 125, 90, 50, 20)]
    [InlineData(Row + "#a { flex-grow: 1 } #b { flex-grow: 2 }", "b", 100, 0, 150, 20)]
    [InlineData(Row + "#a { flex-grow: 1; max-width: 60px } #b { flex-grow: 1 }", "b", 60, 0, 190, 20)]
    [InlineData(Row + "#a { flex: 1; width: 200px } #b { flex: 1 }", "b", 125, 0, 125, 20)]
    [InlineData(Row + "#a { width: 300px; flex-shrink: 1 } #b { width: 200px; flex-shrink: 1 }", "b", 150, 0, 100, 20)]
    [InlineData(Row + "#box { width: 120px; flex-wrap: wrap; gap: 6px 10px }", "c", 0, 26, 50, 20)]
    [InlineData(Row + "#box { width: 120px; height: auto; flex-wrap: wrap }", "box", 0, 0, 120, 40)]
    [InlineData("#a { position: absolute }", "b", 0, 0, 50, 20)]
    [InlineData("#a { position: absolute; right: 10px; bottom: 10% }", "a", 240, 160, 50, 20)]
    [InlineData("#a { position: absolute; inset: 5px; width: auto; height: auto }", "a", 5, 5, 290, 190)]
    [InlineData("#box { align-items: center; justify-content: end } #a { position: absolute }", "a", 125, 180, 50, 20)]
    public void Places(string css, string name, float x, float y, float width, float height)
    {
        using var page = new TestDocument(Three, Sizes + css);

        // Box is the place given by layout: the case with scale and translate on a expects b
        // exactly where it would be without them.
        Assert.Equal(new Rect(x, y, width, height), page[name].Box);
    }

    [Fact]
    public void TextWrapsBesideWhatCannotGiveWay()
    {
        using var page = new TestDocument(
            """
            <Element name='row' class='row'>
              <Element name='icon'/>
              <Label name='long' text='A real bed at last, and now about that bread'/>
              <Label name='short' text='+100'/>
            </Element>
            """,
            "#row { width: 300px } #icon { width: 48px }");
        var amount = (Label)page["short"];

        // The icon and the short label keep their widths, and the long text has to take what is
        // left by wrapping. The right edge at 300 shows that nothing is pushed out of the row, and
        // the text must be at least three lines high, with 3px allowed for rounding.
        Assert.Equal(48, page["icon"].Width);
        Assert.InRange(amount.Width, amount.MeasureText("+100").X, 80);
        Assert.Equal(300, amount.Box.MaxX, 0.01f);
        Assert.True(page["long"].Height >= 3 * amount.Height - 3);
        Assert.Equal(page["long"].Height, page["row"].Height);
    }

    [Fact]
    public void ANestedScrollViewGivesWayToAMaximumHeight()
    {
        using var page = new TestDocument(
            """
            <Element name='card'>
              <Element name='head'/>
              <Element><ScrollView name='list'><Element name='tall'/></ScrollView></Element>
            </Element>
            """,
            "#card { max-height: 300px } #head { height: 50px } #tall { height: 1000px }");

        // The limit on the card has to pass through the unnamed element in between: 300 - 50
        // leaves 250 for the list, and its content of 1000 can then scroll by 750.
        Assert.Equal(250, page["list"].Height);
        Assert.Equal(750, ((ScrollView)page["list"]).Vertical.High);
    }

    [Fact]
    public void SizesReadBackAfterTheFirstLayoutAndFollowChanges()
    {
        using var page = new TestDocument(Three, Sizes);
        var label = page["box"].Add(new Label("Hello"));
        var changes = 0;
        label.On<GeometryChangedEvent>(_ => changes++);
        // Before its first layout a new element reports NaN rather than zero, so a size read too
        // early can be told from an empty one.
        Assert.True(float.IsNaN(label.Width) && float.IsNaN(label.Resolved.FontSize));

        page.Engine.Step();
        var height = label.Height;
        label.Style.Scale = new Vector2(2);
        page.Engine.Step();
        // The label is stretched to the box's 300, and the scale doubles that to 600 on screen.
        // The count stays at one because scaling does not alter the layout.
        Assert.Equal((1, 600), (changes, label.WorldBounds.Width));

        // The size is set on the parent and inherited by the label, whose height grows and so
        // raises the second event.
        page["box"].Style.FontSize = 60;
        page.Engine.Step();
        Assert.Equal(2, changes);
        Assert.True(label.Height > 2 * height);
    }

    [Fact]
    public void TheRootKeepsItsAreaInAnyWindow()
    {
        using var page = new TestDocument(Three, Sizes);

        Screen.Resize(960, 540);
        page.Engine.Step();

        Assert.Equal(new Vector2(1920, 1080), page.Root.Box.Size);
        // Half the window means half the scale: the box's centre (150, 100) lands 75 from the left
        // and 50 from the top, and 540 - 50 is 490 with y running upwards.
        Assert.Equal(new Vector2(75, 490), page["box"].ScreenCenter);
    }

    [Fact]
    public void AnimatingAllocatesNothing()
    {
        using var page = new TestDocument(Three, Sizes + "#a { transition: scale 50ms } .big { scale: 2 }");
        var (a, b) = (page["a"], page["b"]);
        a.Every(100, () => a.ToggleClass("big"));
        b.EveryFrame(elapsed => b.Style.Rotate = b.Resolved.Rotate + elapsed);
        // Sixty steps run before counting, so that several class toggles and transitions have
        // already made what they need once. The measured sixty then repeat the same work.
        page.Engine.Step(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        page.Engine.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
