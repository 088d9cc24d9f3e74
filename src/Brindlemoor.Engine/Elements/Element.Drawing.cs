/*
 * Paints an element and its subtree from back to front: box, image, own content, then children in
 * list order, so later ones cover earlier ones. Draw moves the painter into the element's own
 * space and multiplies its opacity, and Save and Restore keep both from siblings. It reads
 * resolved styles and the laid-out box, so styling and layout must come first.
 */
namespace Brindlemoor.Engine.Elements;

public partial class Element
{
    // Shadows, outlines and the odd long word reach a little beyond the box.
    private const float DrawingOverhang = 32;

    internal void Draw(Painter painter)
    {
        if (!IsLaidOut || Resolved.Opacity <= 0)
        {
            return;
        }
        var box = new Rect(0, 0, Width, Height);
        painter.Save();
        painter.Concat(LocalMatrix);
        painter.Opacity *= Resolved.Opacity;
        // Skips only the element's own painting; children are still visited, as they have their
        // own visibility and may lie outside this box.
        var isSeen = Resolved.Visibility == Visibility.Visible && !painter.IsClippedAway(box.Inflate(DrawingOverhang));
        if (isSeen)
        {
            DrawBackground(painter, box);
        }
        // Clipping after the background keeps border and shadow whole, and holds for content and
        // children until Restore.
        if (Resolved.Layout.Clips)
        {
            ClipInsideBorder(painter, box);
        }
        if (isSeen)
        {
            DrawContent(painter);
        }
        foreach (var child in _children)
        {
            child.Draw(painter);
        }
        painter.Restore();
    }

    private protected virtual void DrawContent(Painter painter)
    {
    }

    private void DrawBackground(Painter painter, Rect box)
    {
        var look = Resolved.Paint.Box with { BorderWidth = Resolved.Layout.BorderWidth };
        if (look.Fill.A > 0 || look.BorderWidth > 0 || look.ShadowColor.A > 0)
        {
            painter.DrawBox(box, look with { Fill = Lit(look.Fill) });
        }
        if (Resolved.Image is { } sprite)
        {
            DrawImage(painter, sprite, box);
        }
    }

    private void DrawImage(Painter painter, Sprite sprite, Rect box)
    {
        ref var paint = ref Resolved.Paint;
        // Slices fill the whole border box, ignoring padding and image position.
        if (paint.ImageSize.Fit == ImageFit.Auto && sprite.Border != default)
        {
            painter.DrawNineSlice(sprite, box, Lit(paint.Tint), paint.SliceScale);
            return;
        }
        var content = ContentBox;
        var size = paint.ImageSize.Within(content.Size, sprite.Size);
        var corner = content.Min + paint.ImagePosition.Of(content.Size - size);
        painter.Save();
        if (paint.ImageSize.Fit is ImageFit.Exact or ImageFit.Cover || paint.ImagePosition != Offset.Center)
        {
            ClipInsideBorder(painter, box);
        }
        painter.DrawSprite(sprite, new Rect(corner, size), Lit(paint.Tint));
        painter.Restore();
    }

    private void ClipInsideBorder(Painter painter, Rect box)
    {
        var border = Resolved.Layout.BorderWidth;
        var (a, b, c, d) = Resolved.Paint.Box.Radii;
        // A radius of 10 inside a border of 4 leaves 6; inside a border of 12 it stops at 0.
        var radii = Vector4.Max(new Vector4(a, b, c, d) - new Vector4(border), Vector4.Zero);
        if (radii == Vector4.Zero)
        {
            painter.Clip(box.Inflate(-border));
        }
        else
        {
            painter.Clip(box.Inflate(-border), new CornerRadii(radii.X, radii.Y, radii.Z, radii.W));
        }
    }

    private Color Lit(Color color)
    {
        // At brightness 1.5, a channel of 0.5 becomes 0.75 and one of 0.8 stops at 1; alpha is
        // kept.
        var lit = Vector3.Min(new Vector3(color.R, color.G, color.B) * Resolved.Paint.Brightness, Vector3.One);
        return new Color(lit.X, lit.Y, lit.Z, color.A);
    }
}
