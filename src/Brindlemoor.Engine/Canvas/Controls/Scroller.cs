namespace Brindlemoor.Engine.Canvas;

/// <summary>Scrolls its content along one axis, by drag or by wheel, and shows a thumb while there is more to see.</summary>
/// <remarks>The content's parent is the view: this box or one inside it, with <see cref="Box.Clip"/> set.</remarks>
public sealed class Scroller : BoxComponent, IPointerHandler
{
    private const float DragThreshold = 10;
    private const float ThumbThickness = 6;
    private const float ThumbEndGap = 16;
    private const float ShortestThumb = 32;

    private float _lastDragPoint;

    /// <summary>What scrolls. Anchor it to the top edge, or to the left edge when scrolling sideways.</summary>
    public Box Content { get; set; } = null!;

    public bool Horizontal { get; set; }

    public ScrollMotion Motion { get; } = new();

    /// <summary>Whether the content is longer than its view.</summary>
    public bool CanScroll => Motion.Max > 0.5f;

    /// <summary>The way that the content moves as it scrolls toward its end.</summary>
    private Vector2 Direction => Horizontal ? -Vector2.UnitX : Vector2.UnitY;

    public void ScrollToStart() => JumpTo(0);

    /// <summary>Jumps so that a box of the content is as near the middle of the view as it can be.</summary>
    public void Reveal(Box box)
    {
        Box.LayOutNow();
        Measure();
        var view = Content.Parent!;
        var away = Vector2.Dot(view.Rect.Center - view.ToLocal(box.WorldCentre), Direction);
        JumpTo(Math.Clamp(Motion.Offset + away, 0, Motion.Max));
    }

    void IPointerHandler.OnPointerWheel(PointerEvent pointer)
    {
        if (CanScroll)
        {
            pointer.Use();
            Motion.Wheel(pointer.WheelDelta);
        }
    }

    void IPointerHandler.OnPointerDrag(PointerEvent pointer)
    {
        var point = Along(pointer.Position);
        if (Motion.IsDragging)
        {
            Motion.Drag(point - _lastDragPoint);
        }
        else if (CanScroll && Math.Abs(point - Along(pointer.PressPosition)) >= DragThreshold)
        {
            Motion.BeginDrag();
        }
        else
        {
            return;
        }
        _lastDragPoint = point;
        pointer.Use();
    }

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => Motion.EndDrag();

    internal void DrawThumb(Painter painter, Rect rect)
    {
        if (!CanScroll)
        {
            return;
        }
        var lane = (Horizontal ? rect.Width : rect.Height) - 2 * ThumbEndGap;
        var length = Math.Max(ShortestThumb, lane * Motion.ViewLength / (Motion.ViewLength + Motion.Max));
        var start = ThumbEndGap + (lane - length) * Math.Clamp(Motion.Offset / Motion.Max, 0, 1);
        var inset = ThumbThickness + (Box.Picture == null ? 0 : Theme.BorderWidth + 1);
        // As the other toolkit draws its bars: a faint lane, and a thumb in muted ink that stands out from a panel.
        DrawPill(ThumbEndGap, lane, Theme.Track);
        DrawPill(start, length, Theme.MutedInk);

        void DrawPill(float from, float along, Color color)
        {
            var pill = Horizontal
                ? new Rect(rect.X + from, rect.Y + rect.Height - inset, along, ThumbThickness)
                : new Rect(rect.X + rect.Width - inset, rect.Y + from, ThumbThickness, along);
            painter.DrawBox(pill, new BoxStyle { Fill = color, Radii = ThumbThickness / 2 });
        }
    }

    protected override void OnLateUpdate()
    {
        Measure();
        if (Motion.Step(Clock.Delta))
        {
            Content.Offset = Direction * Motion.Offset;
        }
    }

    private protected override void Register(bool enabled) => Box.Scroller = enabled ? this : null;

    private void Measure()
    {
        var view = Content.Parent?.ActualSize ?? Content.ActualSize;
        var excess = Content.ActualSize - view;
        Motion.ViewLength = Horizontal ? view.X : view.Y;
        Motion.Max = Horizontal ? excess.X : excess.Y;
    }

    private void JumpTo(float offset)
    {
        Motion.Offset = offset;
        Content.Offset = Direction * offset;
    }

    private float Along(Vector2 screen) => Vector2.Dot(Box.ToLocal(screen), Direction);
}
