/*
 * Scrolls its Content along one axis by feeding wheel, finger and bar input into Motion, whose
 * offset ShowOffset then copies to the content. OnResized supplies the view length and the range,
 * so it has to run before scrolling has limits. While Motion is moving, a per-frame item steps it;
 * the wheel and the start of a drag wake that item. One finger at a time is tracked, from press
 * until release or loss of capture.
 */
namespace Brindlemoor.Engine.Elements;

/// <summary>A window on content that is longer than it. The wheel, a finger and its bar move the content.</summary>
public class ScrollView : Element
{
    private const float DragThreshold = 8;

    private readonly ScrollBar _bar;
    private readonly ScheduledItem _stepping;
    private int _finger = PointerEvent.NoPointer;
    private float _fingerPosition;

    public ScrollView()
    {
        Content.AddClass("scroll-view__content");
        InsertPart(0, Content);
        InsertPart(1, _bar = new ScrollBar(this));
        _stepping = EveryFrame(Step).Until(() => !Motion.IsMoving);

        // The range depends on both sizes, so a change of either the view or the content must
        // measure it again.
        On<GeometryChangedEvent>(OnResized);
        Content.On<GeometryChangedEvent>(OnResized);
        On<WheelEvent>(OnWheel);
        // Trickling down, these run before the handlers of the children, so a drag that starts on
        // a button can still become a scroll.
        On<PointerDownEvent>(OnPointerDown, EventPhase.TrickleDown);
        On<PointerMoveEvent>(OnPointerMove, EventPhase.TrickleDown);
        On<PointerUpEvent>(LetGo, EventPhase.TrickleDown);
        On<CaptureLostEvent>(OnCaptureLost);
    }

    /// <summary>The element that holds the children, of the class "scroll-view__content".</summary>
    public Element Content { get; } = new();

    public Axis Axis
    {
        // The class is the only store of the axis, so adding or removing it by name turns the view
        // as well.
        get => HasClass("scroll-view--horizontal") ? Axis.Horizontal : Axis.Vertical;
        set => SetClass("scroll-view--horizontal", value == Axis.Horizontal);
    }

    /// <summary>Whether a bar shows while there is something to scroll.</summary>
    public bool ShowsBar
    {
        get => _bar.Shown;
        set => _bar.Shown = value;
    }

    public Scroller Horizontal => new(0, Axis == Axis.Horizontal ? Motion.Max : 0);

    public Scroller Vertical => new(0, Axis == Axis.Vertical ? Motion.Max : 0);

    /// <summary>How far the content has scrolled. A value set before the first layout waits for it.</summary>
    public Vector2 ScrollOffset
    {
        get => Content.Scrolled;
        set
        {
            var offset = value[(int)Axis];
            // Before the first layout the width is NaN and there is no range to clamp to, so the
            // raw value is kept; OnResized later cuts it down to Max.
            Motion.Offset = Width.IsKnown() ? Math.Clamp(offset, 0, Motion.Max) : offset;
            ShowOffset();
        }
    }

    internal ScrollMotion Motion { get; } = new();

    private protected override Element Container => Content;

    /// <summary>Scrolls as little as it takes to bring a descendant into view.</summary>
    public void ScrollTo(Element descendant)
    {
        var start = Vector2.Zero;
        for (var element = descendant; element != Content && element is not null; element = element.Parent)
        {
            // Adds up positions parent by parent, which gives the descendant's start in the
            // content's own coordinates.
            start += element.Box.Min;
        }
        // In a view 300 long, an element from 500 to 550 moves an offset of 0 to 250 and one of
        // 600 to 500, and leaves 300 alone. Min comes last, so an element longer than the view
        // shows its start.
        ScrollOffset = Vector2.Min(Vector2.Max(ScrollOffset, start + descendant.Size - ContentBox.Size), start);
    }

    private void OnResized(GeometryChangedEvent e)
    {
        Motion.ViewLength = ContentBox.Size[(int)Axis];
        Motion.Max = Content.Size[(int)Axis] - Motion.ViewLength;
        // This also hides the bar, which draws itself only while pickable; an overflow of less
        // than one unit does not count.
        _bar.Pickable = Motion.Max >= 1;
        if (!Motion.IsDragging && Motion.Offset > Motion.Max)
        {
            Motion.Offset = Motion.Max;
            ShowOffset();
        }
    }

    private void OnWheel(WheelEvent e)
    {
        // With nothing to scroll, the event goes on, so a view around this one can use it.
        if (Motion.Max > 0)
        {
            Motion.Wheel(e.Delta);
            _stepping.Resume();
            e.StopPropagation();
        }
    }

    private void OnPointerDown(PointerDownEvent e)
    {
        if (!e.IsMouse && !Motion.IsDragging)
        {
            // A finger on the bar is left to the bar's own drag; otherwise the content would be
            // dragged as well.
            _finger = e.Target == _bar ? PointerEvent.NoPointer : e.PointerId;
            _fingerPosition = e.Position[(int)Axis];
            Motion.Stop();
        }
    }

    private void OnPointerMove(PointerMoveEvent e)
    {
        // Positive when the finger moves towards the start, which raises the offset. From 200, a
        // move to 195 is under the threshold and leaves the stored position alone; a further move
        // to 190 starts the drag with the full 10.
        var travel = _fingerPosition - e.Position[(int)Axis];
        if (e.PointerId != _finger || (!Motion.IsDragging && (MathF.Abs(travel) < DragThreshold || Motion.Max < 1)))
        {
            return;
        }
        if (!Motion.IsDragging)
        {
            CapturePointer(_finger);
            Motion.BeginDrag();
            _stepping.Resume();
        }
        Motion.Drag(travel);
        ShowOffset();
        _fingerPosition -= travel;
        e.StopPropagation();
    }

    private void OnCaptureLost(CaptureLostEvent e)
    {
        // Losses of capture by descendants must not end the drag, such as that of a button whose
        // pointer the view has just captured.
        if (e.Target == this)
        {
            LetGo(e);
        }
    }

    private void LetGo(PointerEvent e)
    {
        if (e.PointerId == _finger)
        {
            // Cleared first, so that a capture loss following the release finds no finger to let
            // go.
            _finger = PointerEvent.NoPointer;
            Motion.EndDrag();
        }
    }

    private void Step(float elapsedMs)
    {
        if (Motion.Step(elapsedMs / 1000))
        {
            ShowOffset();
        }
    }

    private void ShowOffset() =>
        Content.Scrolled = Motion.Offset * (Axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY);
}
