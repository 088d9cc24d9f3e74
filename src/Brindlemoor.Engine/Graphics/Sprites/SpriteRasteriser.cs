/*
 * Renders a sprite by gathering its SVG drawings as XML, editing them and drawing them in order
 * onto one surface. Compose calls itself for a sprite made of ingredients and hands Draw a flat
 * list of drawings with their matrices. Recolour and SetDisplay edit the trees in place, so they
 * must run before Draw turns them into text.
 */
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Brindlemoor.Engine;

/// <summary>Turns a sprite's drawings, with the variations that content asks for, into pixels.</summary>
internal static class SpriteRasteriser
{
    public static SKImage Draw(Sprite sprite, Int2 size)
    {
        var (width, height) = (size.X, size.Y);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        var toPixels = Matrix3x2.CreateScale(new Vector2(width, height) / sprite.Size);
        foreach (var (drawing, placement) in Compose(sprite))
        {
            using var svg = new SKSvg();
            // Placement applies first, in art units, then the scale to pixels. SetMatrix replaces
            // the previous layer's matrix instead of adding to it.
            canvas.SetMatrix((placement * toPixels).ToSkia());
            canvas.DrawPicture(svg.FromSvg(drawing.ToString(SaveOptions.DisableFormatting)));
        }
        return surface.Snapshot();
    }

    private static List<(XElement Drawing, Matrix3x2 Placement)> Compose(Sprite sprite)
    {
        var layers = sprite.SvgFile is { } file
            ? [(Load(file, sprite.Size), Matrix3x2.Identity)]
            : sprite.Ingredients.SelectMany(Compose).ToList();
        // Ingredients have made their own changes by now, so this palette matches the colours they
        // left.
        var elements = layers.SelectMany(layer => layer.Drawing.DescendantsAndSelf()).ToList();
        Recolour(elements, sprite.Palette);
        sprite.Show.ForEach(id => SetDisplay(sprite, elements, id, null));
        // Runs after Show, so an id in both lists ends up hidden.
        sprite.Hide.ForEach(id => SetDisplay(sprite, elements, id, "none"));
        // The offset is not scaled: at scale 0.5 and offset 10, x = 20 lands at 20.
        var placement = Matrix3x2.CreateScale(sprite.Scale) * Matrix3x2.CreateTranslation(sprite.Offset);
        return layers.ConvertAll(layer => (layer.Drawing, layer.Placement * placement));
    }

    private static XElement Load(string file, Vector2 size)
    {
        try
        {
            var root = XElement.Load(file);
            // Makes the picture come out in the sprite's art units, which the matrices expect.
            root.SetAttributeValue("width", size.X);
            root.SetAttributeValue("height", size.Y);
            return root;
        }
        catch (XmlException error)
        {
            throw new ContentException($"{file}:{error.LineNumber}: {error.Message}");
        }
    }

    private static void Recolour(List<XElement> elements, Dictionary<string, string> palette)
    {
        var swaps = new Dictionary<string, string>(palette, StringComparer.OrdinalIgnoreCase);
        // Each attribute is looked up once, so a palette can exchange two colours.
        foreach (var attribute in elements.Attributes())
        {
            if (attribute.Name.LocalName is "fill" or "stroke" or "color" or "stop-color"
                && swaps.TryGetValue(attribute.Value, out var replacement))
            {
                attribute.Value = replacement;
            }
        }
    }

    /// <summary>
    /// A null display removes the attribute; an id found in no layer throws.
    /// </summary>
    private static void SetDisplay(Sprite sprite, List<XElement> elements, string id, string? display)
    {
        var parts = elements.FindAll(element => (string?)element.Attribute("id") == id);
        if (parts.Count == 0)
        {
            throw new ContentException($"{sprite.Origin}: the drawing has no part '{id}'");
        }
        parts.ForEach(part => part.SetAttributeValue("display", display));
    }
}
