using SkiaSharp;

namespace Brindlemoor.Engine;

public sealed partial class Painter
{
    private static readonly SKPaint OutlinePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>Wraps or shrinks the text to the box, as its style allows, and aligns it there.</summary>
    public void DrawText(TextLayout text, Rect box)
    {
        text.MaxWidth = box.Width;
        text.MaxHeight = box.Height;
        var alignment = new Vector2((int)text.Style.Align, (int)text.Style.VerticalAlign) / 2;
        DrawText(text, box.Min + (box.Size - text.Size) * alignment);
    }

    public void DrawText(TextLayout text, Vector2 topLeft)
    {
        var (drawing, style) = (text.Drawing, text.Style);
        Save();
        Translate(topLeft);
        Opacity *= style.Color.A;
        if (style.OutlineWidth > 0)
        {
            OutlinePaint.StrokeWidth = style.OutlineWidth * 2;
            foreach (var (glyphs, color) in drawing.Runs)
            {
                OutlinePaint.Color = style.OutlineColor.ToSkia(Opacity * (color?.A ?? 1));
                Canvas.DrawText(glyphs, 0, 0, OutlinePaint);
            }
        }
        var plain = style.Color with { A = 1 };
        foreach (var (glyphs, color) in drawing.Runs)
        {
            Canvas.DrawText(glyphs, 0, 0, Fill(color ?? plain));
        }
        foreach (var (area, sprite) in drawing.Icons)
        {
            DrawSpriteFitted(sprite, area);
        }
        foreach (var (area, color) in drawing.Strikes)
        {
            FillRect(area, color ?? plain);
        }
        Restore();
    }
}
