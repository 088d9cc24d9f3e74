/*
 * Maps between the scroll view's offset and a thumb's place on a track, in both directions.
 * Drawing reads the view's Motion to size and place the thumb; a drag captures the pointer and
 * writes the view's ScrollOffset. The bar stores only the grip, so the thumb follows however else
 * the content moves.
 */
namespace Brindlemoor.Engine.Elements;

/// <summary>The strip at a scroll view's edge, with a thumb that shows the offset and can be dragged.</summary>
internal sealed class ScrollBar : Element
{
    private const float ShortestThumb = 40;
    private const float ThumbMargin = 4;

    private readonly ScrollView _view;

    /// <summary>Where on the thumb the pointer holds it.</summary>
    private float _grip;

    public ScrollBar(ScrollView view)
    {
        _view = view;
        AddClass("scroll-view__bar");
        On<PointerDownEvent>(OnPointerDown);
        On<PointerMoveEvent>(OnPointerMove);
        On<ClickEvent>(click => click.StopPropagation());
    }

    private float TrackLength => Size[(int)_view.Axis];

    /// <summary>
    /// The window's share of the whole content: a track of 400 with a view of 400 and a Max of 1200
    /// gives 100. A Max of 7600 would give 20, so the minimum of 40 applies.
    /// </summary>
    private float ThumbLength =>
        MathF.Max(TrackLength * _view.Motion.ViewLength / (_view.Motion.ViewLength + _view.Motion.Max), ShortestThumb);

    /// <summary>
    /// At least 1, because Follow divides by it.
    /// </summary>
    private float Travel => MathF.Max(TrackLength - ThumbLength, 1);

    /// <summary>
    /// Clamped so that an offset outside the range leaves the thumb on its track.
    /// </summary>
    private float ThumbStart => Travel * Math.Clamp(_view.Motion.Offset / _view.Motion.Max, 0, 1);

    private protected override void DrawContent(Painter painter)
    {
        if (Pickable)
        {
            DrawPill(painter, 0, TrackLength, Theme.Track);
            DrawPill(painter, ThumbStart, ThumbLength, States == ElementStates.None ? Theme.MutedInk : Theme.Ink);
        }
    }

    private void DrawPill(Painter painter, float start, float length, Color color)
    {
        var thickness = MathF.Min(Width, Height) - 2 * ThumbMargin;
        var rect = _view.Axis == Axis.Vertical
            ? new Rect(ThumbMargin, start, thickness, length)
            : new Rect(start, ThumbMargin, length, thickness);
        painter.DrawBox(rect, new BoxStyle { Fill = color, Radii = thickness / 2 });
    }

    private void OnPointerDown(PointerDownEvent e)
    {
        if (e.IsPrimary)
        {
            var grip = AlongTrack(e) - ThumbStart;
            // A press beside the thumb takes it by its middle, so Follow brings that middle to the
            // pointer at once.
            _grip = grip >= 0 && grip <= ThumbLength ? grip : ThumbLength / 2;
            CapturePointer(e.PointerId);
            Follow(e);
        }
    }

    private void OnPointerMove(PointerMoveEvent e)
    {
        if (HasPointer(e.PointerId))
        {
            Follow(e);
        }
    }

    private void Follow(PointerEvent e)
    {
        // The inverse of ThumbStart: with a Travel of 300, a Max of 1200 and a grip of 50, a
        // pointer at 200 gives 600. Both components get the value, and the setter reads the one on
        // its axis.
        _view.ScrollOffset = new Vector2((AlongTrack(e) - _grip) / Travel * _view.Motion.Max);
        // Whatever drags the content must not take this drag for its own.
        e.IsStopped = e.IsConsumed = true;
    }

    private float AlongTrack(PointerEvent e) => (e.Position - WorldBounds.Min)[(int)_view.Axis];
}
