/*
 * Draws sprites stretched, fitted or nine-sliced, choosing each image by the pixels that an art
 * unit will cover on the canvas. Fitted sprites, and nine-slices without a border, end in
 * DrawSprite. Tinted puts the painter's opacity and the current light into the paint for both
 * kinds of drawing.
 */
using SkiaSharp;

namespace Brindlemoor.Engine;

public sealed partial class Painter
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private float PixelsPerUnit
    {
        get
        {
            var matrix = Canvas.TotalMatrix;
            // The length of the transformed x axis, so turning changes nothing: scaled by 2 and
            // turned a quarter, ScaleX is 0 and SkewY 2, which still gives 2.
            return float.Hypot(matrix.ScaleX, matrix.SkewY);
        }
    }

    /// <summary>Stretches the sprite over the rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color? tint = null)
    {
        // The larger stretch decides, so that the image is sharp enough along both axes.
        var stretch = Math.Max(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        Canvas.DrawImage(sprite.ImageFor(stretch * PixelsPerUnit), rect.ToSkia(), Sampling, Tinted(tint));
    }

    /// <summary>Draws the sprite as large as fits in the middle of the rectangle, in its own proportions.</summary>
    public void DrawSpriteFitted(Sprite sprite, Rect rect, Color? tint = null)
    {
        var size = sprite.Size * Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        DrawSprite(sprite, Rect.Around(rect.Center, size), tint);
    }

    /// <summary>Stretches the sprite's middle, while its border is only scaled evenly.</summary>
    public void DrawNineSlice(Sprite sprite, Rect rect, Color? tint = null, float borderScale = 1)
    {
        var border = sprite.Border;
        if (border == default)
        {
            DrawSprite(sprite, rect, tint);
            return;
        }
        // The largest scale at which opposite borders still fit: borders of 10 and 10 in a width
        // of 10 give 0.5.
        var room = Math.Min(rect.Width / (border.Left + border.Right), rect.Height / (border.Top + border.Bottom));
        var scale = Math.Min(borderScale, room);
        // Written this way round, the test also stops NaN, which 0 / 0 above can give.
        if (scale is not > 0)
        {
            return;
        }
        var image = sprite.ImageFor(scale * PixelsPerUnit);
        var density = image.Width / sprite.Size.X;
        var middle = SKRectI.Round(new SKRect(
            border.Left * density,
            border.Top * density,
            image.Width - border.Right * density,
            image.Height - border.Bottom * density));
        Canvas.Save();
        Canvas.Translate(rect.X, rect.Y);
        // One unit is now one image pixel at the border's scale, so the area grows by the inverse
        // to fill the same rectangle.
        Canvas.Scale(scale / density);
        var area = SKRect.Create(rect.Width * density / scale, rect.Height * density / scale);
        Canvas.DrawImageNinePatch(image, middle, area, SKFilterMode.Linear, Tinted(tint));
        Canvas.Restore();
    }

    private SKPaint Tinted(Color? tint) => SpritePaint.For(Lighting.Lit((tint ?? Color.White).ToSkia(Opacity)));
}
