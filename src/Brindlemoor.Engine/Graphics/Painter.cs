using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>Draws boxes, sprites and text, with the origin at the top left and y running down.</summary>
public sealed partial class Painter(SKCanvas canvas)
{
    private static readonly SKPaint FillPaint = new() { IsAntialias = true };
    private static readonly SKRoundRect OuterShape = new();
    private static readonly SKRoundRect InnerShape = new();

    private readonly Stack<float> _savedOpacities = new();

    public SKCanvas Canvas { get; private set; } = canvas;

    /// <summary>A factor on the alpha of all that is drawn; it is saved and restored with the transform.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws the borders of boxes on the processor, too, as on the graphics card.</summary>
    internal static bool BordersAsOnTheCardEverywhere { get; set; }

    private bool DrawsBordersAsOnTheCard => Canvas.Context is not null || BordersAsOnTheCardEverywhere;

    public void Save()
    {
        Canvas.Save();
        _savedOpacities.Push(Opacity);
    }

    public void Restore()
    {
        Canvas.Restore();
        Opacity = _savedOpacities.Pop();
    }

    public void Concat(in Matrix3x2 matrix) => Canvas.Concat(matrix.ToSkia());

    public void Translate(Vector2 offset) => Canvas.Translate(offset.X, offset.Y);

    public void Scale(float factor) => Canvas.Scale(factor);

    public void Clip(Rect rect) => Canvas.ClipRect(rect.ToSkia());

    public void Clip(Rect rect, CornerRadii radii) =>
        Canvas.ClipRoundRect(Round(OuterShape, rect, radii), antialias: true);

    /// <summary>Whether nothing drawn inside the rectangle could be seen.</summary>
    public bool IsClippedAway(Rect rect) => Canvas.QuickReject(rect.ToSkia());

    public void FillRect(Rect rect, Color color) => Canvas.DrawRect(rect.ToSkia(), Fill(color));

    public void DrawBox(Rect rect, in BoxStyle style)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        var outer = Round(OuterShape, rect, style.Radii);
        if (style.ShadowColor.A > 0)
        {
            DrawShadow(rect, style);
        }
        var border = style.BorderColor.A > 0 ? style.BorderWidth : 0;
        if (style.Fill.A > 0)
        {
            // The fill ends under a solid border, or its soft edge would show as a pale fringe around it.
            var inset = style.BorderColor.A >= 1 ? border / 2 : 0;
            Canvas.DrawRoundRect(Inset(rect, style.Radii, inset), Fill(style.Fill));
        }
        if (border * 2 >= Math.Min(rect.Width, rect.Height))
        {
            Canvas.DrawRoundRect(outer, Fill(style.BorderColor));
        }
        else if (border > 0 && DrawsBordersAsOnTheCard && RoundEnough(outer, border))
        {
            // The same ring as a line along the middle of the border. On the graphics card the difference of two
            // shapes is worked out over the whole box, middle and all, and a line only where it runs.
            var line = Fill(style.BorderColor);
            line.Style = SKPaintStyle.Stroke;
            line.StrokeWidth = border;
            Canvas.DrawRoundRect(Inset(rect, style.Radii, border / 2), line);
            line.Style = SKPaintStyle.Fill;
        }
        else if (border > 0)
        {
            Canvas.DrawRoundRectDifference(outer, Inset(rect, style.Radii, border), Fill(style.BorderColor));
        }
    }

    /// <summary>Starts afresh on a canvas, whatever an interrupted drawing left saved.</summary>
    internal void Reset(SKCanvas target)
    {
        Canvas = target;
        Opacity = 1;
        _savedOpacities.Clear();
    }

    private void DrawShadow(Rect rect, in BoxStyle style)
    {
        Canvas.Save();
        if (style.Fill.A * Opacity < 1)
        {
            Canvas.ClipRoundRect(OuterShape, SKClipOperation.Difference, antialias: true);
        }
        Translate(style.ShadowOffset);
        Canvas.DrawRoundRect(Round(InnerShape, rect, style.Radii), Fill(style.ShadowColor));
        Canvas.Restore();
    }

    /// <summary>
    /// Whether a line along the middle of the border draws the same ring: where no corner is tighter than the border,
    /// and the box is not a circle, which the card draws with other edges.
    /// </summary>
    private static bool RoundEnough(SKRoundRect shape, float border)
    {
        if (shape.Type == SKRoundRectType.Oval)
        {
            return false;
        }
        foreach (var corner in shape.Radii)
        {
            if (corner.X < border || corner.Y < border)
            {
                return false;
            }
        }
        return true;
    }

    private SKPaint Fill(Color color)
    {
        FillPaint.Color = Lighting.Lit(color.ToSkia(Opacity));
        return FillPaint;
    }

    private static SKRoundRect Inset(Rect rect, CornerRadii radii, float inset)
    {
        Round(InnerShape, rect, radii).Deflate(inset, inset);
        return InnerShape;
    }

    private static SKRoundRect Round(SKRoundRect shape, Rect rect, CornerRadii radii)
    {
        ReadOnlySpan<SKPoint> corners =
        [
            new(radii.TopLeft, radii.TopLeft),
            new(radii.TopRight, radii.TopRight),
            new(radii.BottomRight, radii.BottomRight),
            new(radii.BottomLeft, radii.BottomLeft),
        ];
        shape.SetRectRadii(rect.ToSkia(), corners);
        return shape;
    }
}
