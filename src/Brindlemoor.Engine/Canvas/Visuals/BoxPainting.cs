namespace Brindlemoor.Engine.Canvas;

/// <summary>Draws a tree of boxes, turning box space (y up) into the painter's (y down) on the way.</summary>
internal static class BoxPainting
{
    private const float PressDepth = 3;
    private const float DisabledContentOpacity = 0.55f;
    private const float BareHoverScale = 1.06f;

    // Shadows, outlines and icons reach a little beyond their box.
    private const float Overhang = 16;

    /// <summary>Draws a box and all that is in it, with the painter's origin at the box's pivot.</summary>
    public static void Draw(Painter painter, Box box)
    {
        var alpha = box.Group?.Alpha ?? 1;
        if (alpha <= 0)
        {
            return;
        }
        painter.Save();
        painter.Opacity *= alpha;
        var rect = box.Rect;
        rect = rect with { Y = -rect.Y - rect.Height };
        DrawOwn(painter, box, rect);
        if (box.Clip)
        {
            Clip(painter, box, rect);
        }
        foreach (var child in box.Children)
        {
            painter.Save();
            painter.Concat(Flipped(child.Transform));
            Draw(painter, child);
            painter.Restore();
        }
        box.Scroller?.DrawThumb(painter, rect);
        painter.Restore();
    }

    private static void DrawOwn(Painter painter, Box box, Rect rect)
    {
        if (painter.IsClippedAway(rect.Inflate(Overhang)))
        {
            return;
        }
        var state = box.Control?.State ?? ControlState.Normal;
        var look = box.Picture?.Look ?? Look.None;
        if (box.Control is Button or Toggle && look != Look.Scrim)
        {
            Answer(painter, rect, state, isBare: look == Look.None);
        }
        if (state == ControlState.Disabled && look == Look.None)
        {
            painter.Opacity *= DisabledContentOpacity;
        }
        box.Picture?.Draw(painter, rect, state);
        if (state == ControlState.Disabled && look != Look.None)
        {
            painter.Opacity *= DisabledContentOpacity;
        }
        (box.Control as Slider)?.Draw(painter, rect);
        box.Label?.Draw(painter, rect);
    }

    private static void Clip(Painter painter, Box box, Rect rect)
    {
        if (box.Picture is { Look: not Look.None } picture)
        {
            // Content slides away under the look's border, not over it.
            var style = picture.StyleIn(ControlState.Normal);
            painter.Clip(rect.Inflate(-style.BorderWidth), Math.Max(0, style.Radii.TopLeft - style.BorderWidth));
        }
        else
        {
            painter.Clip(rect);
        }
    }

    private static void Answer(Painter painter, Rect rect, ControlState state, bool isBare)
    {
        if (state == ControlState.Pressed)
        {
            painter.Translate(new Vector2(0, PressDepth));
        }
        else if (state == ControlState.Hovered && isBare && rect.Width < rect.Height * 2)
        {
            // An icon has no look to light up. A wide row would jump about if it grew.
            painter.Concat(Matrix3x2.CreateScale(BareHoverScale, rect.Center));
        }
    }

    private static Matrix3x2 Flipped(Transform transform) =>
        Matrix3x2.CreateScale(transform.LocalScale.XY())
        * Matrix3x2.CreateRotation(-transform.LocalAngle * Maths.RadiansPerDegree)
        * Matrix3x2.CreateTranslation(transform.LocalPosition.X, -transform.LocalPosition.Y);
}
