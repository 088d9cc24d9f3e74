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

        // The renderer weighs the edges of glyphs by how bright their colour is, so under a light that each drawing
        // takes on itself, glyphs keep their own colour and take the light as they are blended.
        var blender = Lighting.Blender;
        OutlinePaint.Blender = blender;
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
            var fill = Fill(color ?? plain);
            if (blender is not null)
            {
                fill.Color = (color ?? plain).ToSkia(Opacity);
                fill.Blender = blender;
            }
            Canvas.DrawText(glyphs, 0, 0, fill);
            fill.Blender = null;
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
