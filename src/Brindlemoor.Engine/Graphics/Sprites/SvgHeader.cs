/*
 * Reads a drawing's size, pivot and border from its root's attributes: Numbers parses each list,
 * and Read supplies defaults or turns faults into a ContentException.
 */
using System.Globalization;
using System.Xml;

namespace Brindlemoor.Engine;

/// <summary>What the root element of a drawing says, read without parsing the rest.</summary>
internal sealed record SvgHeader(Vector2 Size, Vector2 Pivot, SpriteBorder Border)
{
    /// <summary>Reads a drawing's header; a fault names the drawing by its origin, as "file:line".</summary>
    public static SvgHeader Read(string file, string origin)
    {
        try
        {
            using var reader = XmlReader.Create(file);
            reader.MoveToContent();
            // A missing viewBox gives null, which fails the pattern just as a zero width does. The
            // first two numbers are ignored.
            if (Numbers(reader, "viewBox", 4) is not [_, _, > 0 and var width, > 0 and var height])
            {
                throw new FormatException("The root needs a viewBox with a width and a height.");
            }
            return new SvgHeader(
                new Vector2(width, height),
                Numbers(reader, "data-pivot", 2) is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f),
                Numbers(reader, "data-border", 4) is [var l, var t, var r, var b] ? new(l, t, r, b) : default);
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new ContentException($"{origin}: {error.Message}");
        }
    }

    /// <summary>
    /// Returns null when the attribute is absent. Spaces and commas both separate, so "4, 4 8,8"
    /// gives four numbers, while an empty value gives none and throws.
    /// </summary>
    private static float[]? Numbers(XmlReader reader, string attribute, int count)
    {
        var numbers = reader.GetAttribute(attribute)
            ?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
            .ToArray();
        return numbers is null || numbers.Length == count
            ? numbers
            : throw new FormatException($"'{attribute}' takes {count} numbers.");
    }
}
