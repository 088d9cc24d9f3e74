/*
 * Checks scrolling by wheel, finger, thumb and code on a 200px list of four 150px buttons, 600px
 * of content with 400 to scroll. The page is a field, and xUnit builds a new instance for each
 * test, so no offset carries over from one to another.
 */
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Engine.Tests.Elements;

public sealed class ScrollViewTests : IDisposable
{
    private readonly TestDocument _page = new(
        "<ScrollView name='list'><Button name='first'/><Button/><Button/><Button name='last'/></ScrollView>",
        "#list { width: 200px; height: 200px } Button { height: 150px }");

    private ScrollView List => (ScrollView)_page["list"];

    public void Dispose() => _page.Dispose();

    [Fact]
    public void TheOffsetStaysInRangeWhenTheContentShrinks()
    {
        // Setting the offset clamps it at once, and x stays 0 as the list only scrolls vertically.
        // Removing a button leaves 450 - 200 = 250, applied by the next layout.
        List.ScrollOffset = new Vector2(50, 9000);
        Assert.Equal(new Vector2(0, 400), List.ScrollOffset);
        Assert.Equal("last", _page.Document.Pick(new Vector2(50, 190))?.Name);

        List.Remove(List[1]);
        _page.Engine.Step();

        Assert.Equal(250, List.ScrollOffset.Y);
    }

    [Fact]
    public void TheWheelScrollsEitherAxis()
    {
        InputQueue.Wheel(List.ScreenCenter!.Value, -1);
        _page.Engine.RunFor(1);
        Assert.Equal(120, List.ScrollOffset.Y, 0.5f);

        List.Axis = Axis.Horizontal;
        _page["last"].Style.Width = 900;
        _page.Engine.Step();
        InputQueue.Wheel(List.ScreenCenter!.Value, -1);
        _page.Engine.RunFor(1);
        Assert.Equal(240, List.ScrollOffset.X, 0.5f);
    }

    /// <summary>
    /// A travel of 4 is still a click. At 60 the list takes over, moves by the full travel and the
    /// button's action is dropped.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(60, 60, false)]
    public void AFingerScrollsInsteadOfClicking(float travel, float offset, bool clicks)
    {
        var clicked = false;
        ((Button)_page["first"]).Clicked = () => clicked = true;

        _page.Pointer(PointerPhase.Down, 50, 100, id: 1);
        _page.Pointer(PointerPhase.Move, 50, 100 - travel, id: 1);
        Assert.Equal(offset, List.ScrollOffset.Y, 0.01f);
        _page.Pointer(PointerPhase.Up, 50, 100 - travel, id: 1);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void TheThumbIsDraggedUnseenByWhatInterceptsMoves()
    {
        // Both handlers would take the pointer if they heard a move, so the drag only works if the
        // thumb keeps its moves to itself.
        List.On<PointerMoveEvent>(e => List.CapturePointer(e.PointerId), EventPhase.TrickleDown);
        List.On<PointerDownEvent>(
            down => down.Target.On<PointerMoveEvent>(e => List.CapturePointer(e.PointerId)), EventPhase.TrickleDown);

        _page.Pointer(PointerPhase.Down, 192, 10);
        _page.Pointer(PointerPhase.Move, 300, 30);
        _page.Pointer(PointerPhase.Move, 400, 60);

        // The pointer went down 50px on a 200px track standing for 600px of content, so the offset
        // is 50 * 3.
        Assert.Equal(150, List.ScrollOffset.Y, 0.01f);
    }

    [Fact]
    public void ReachingAnElementScrollsToIt()
    {
        // Scrolled to the end, the last button shows from y 50 to 200, with its centre at 125.
        Assert.Equal(new Vector2(100, 1080 - 125), OnScreen.Reach(_page["last"]));
    }
}
