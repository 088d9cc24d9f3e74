namespace Brindlemoor.Engine.Canvas;

/// <summary>Fills its box with a themed look, a sprite, or a sprite on a look. It asks for no size of its own.</summary>
public sealed class Picture : BoxComponent
{
    public Look Look { get; set; }

    /// <summary>Drawn as large as fits in its own proportions; a sprite with a border is nine-sliced instead.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tints the sprite, or the look when there is no sprite.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Replaces the look's corner radius.</summary>
    public float? Radius { get; set; }

    /// <summary>Room between the box's edges and the sprite.</summary>
    public Edges Padding { get; set; }

    /// <summary>Stretches the sprite over the box, whatever its proportions.</summary>
    public bool Stretch { get; set; }

    /// <summary>The share of the box, from the left, that is shown.</summary>
    public float Fill { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool CatchesPointer { get; set; } = true;

    internal void Draw(Painter painter, Rect rect, ControlState state)
    {
        if (Fill < 1)
        {
            painter.Save();
            painter.Clip(rect with { Width = rect.Width * Fill });
        }
        if (Look != Look.None)
        {
            painter.DrawBox(rect, StyleIn(state));
        }
        if (Sprite != null)
        {
            DrawSprite(painter, Sprite, Padding.Shrink(rect));
        }
        if (Fill < 1)
        {
            painter.Restore();
        }
    }

    internal BoxStyle StyleIn(ControlState state)
    {
        var style = Looks.StyleOf(Look, Sprite == null ? Color : Color.White, state);
        return Radius is { } radius ? style with { Radii = radius } : style;
    }

    private protected override void Register(bool enabled) => Box.Picture = enabled ? this : null;

    private void DrawSprite(Painter painter, Sprite sprite, Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        if (Stretch || sprite.Border != default)
        {
            painter.DrawNineSlice(sprite, rect, Color);
        }
        else
        {
            painter.DrawSpriteFitted(sprite, rect, Color);
        }
    }
}
