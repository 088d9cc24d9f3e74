/*
 * Takes the tags out of a source string and records, for each character left, the size, colour,
 * weight, strike and icon in force there. The constructor walks the tag matches in order, hands
 * the text before each to Append, and lets Apply change the state that the next Append reads. That
 * state is a stack each for size and colour and a depth each for bold and strike. Plain and Marks
 * grow in step, so an index into one is valid in the other.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brindlemoor.Engine;

/// <summary>What the tags around one character ask for. A null colour is the style's own.</summary>
internal readonly record struct Marks(float Size, Color? Color, bool Bold, bool Struck, Sprite? Icon);

/// <summary>A text with its tags taken out and turned into the marks of each character.</summary>
internal sealed partial class MarkedText
{
    private const char IconPlaceholder = '\uFFFC';

    private readonly StringBuilder _plain = new();
    private readonly Stack<float> _sizes = new();
    private readonly Stack<Color?> _colors = new();
    private readonly TextStyle _style;
    private int _boldDepth;
    private int _struckDepth;

    public MarkedText(string source, in TextStyle style)
    {
        _style = style;
        var position = 0;
        if (style.Rich && source.Contains('<'))
        {
            foreach (Match tag in TagPattern().Matches(source))
            {
                // Must come before Apply, since this stretch still belongs to the marks that
                // earlier tags set.
                Append(source.AsSpan(position..tag.Index));
                Apply(tag.Groups["name"].Value.ToLowerInvariant(), tag.Groups["value"].Value.Trim('"', ' '));
                position = tag.Index + tag.Length;
            }
        }
        Append(source.AsSpan(position));
        Plain = _plain.ToString();
    }

    public string Plain { get; }

    /// <summary>One entry for each character of <see cref="Plain"/>.</summary>
    public List<Marks> Marks { get; } = [];

    private float Size => _sizes.TryPeek(out var size) ? size : _style.Size;

    private Color? Color => _colors.TryPeek(out var color) ? color : null;

    // A tag cut off by the end of the text counts too, so that dialog typed out letter by letter never shows one.
    [GeneratedRegex(@"<(?<name>/?(?:sprite|size|color|b|s))(?:=(?<value>[^<>]*))?(?:>|\z)", RegexOptions.IgnoreCase)]
    private static partial Regex TagPattern();

    private void Append(ReadOnlySpan<char> text, Sprite? icon = null)
    {
        var marks = new Marks(Size, Color, _style.Bold || _boldDepth > 0, _struckDepth > 0, icon);
        foreach (var character in text)
        {
            // Dropping the carriage return makes "\r\n" a single line break.
            if (character != '\r')
            {
                _plain.Append(character == '\t' ? ' ' : character);
                Marks.Add(marks);
            }
        }
    }

    private void Apply(string tag, string value)
    {
        switch (tag)
        {
            case "b" or "/b":
                // Stopping at zero keeps a stray closing tag from cancelling the next opening one.
                _boldDepth = Math.Max(0, _boldDepth + (tag == "b" ? 1 : -1));
                break;
            case "s" or "/s":
                _struckDepth = Math.Max(0, _struckDepth + (tag == "s" ? 1 : -1));
                break;
            case "size":
                // A size that can't be read pushes the current one again, so that its closing tag
                // pops this entry and not that of an outer tag.
                _sizes.Push(ParseSize(value) ?? Size);
                break;
            case "/size":
                _sizes.TryPop(out _);
                break;
            case "color":
                _colors.Push(Engine.Color.TryParse(value, out var color) ? color : Color);
                break;
            case "/color":
                _colors.TryPop(out _);
                break;
            case "sprite" when int.TryParse(value, out var index) && InlineIcons.Resolver(index) is { } icon:
                Append([IconPlaceholder], icon);
                break;
        }
    }

    private float? ParseSize(string value)
    {
        // Signs and exponents are not accepted, and a number too large for a float comes out
        // infinite and is turned down.
        if (!float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n)
            || !float.IsFinite(n))
        {
            return null;
        }
        // A percentage is of the style's size, not of the enclosing tag's: at style size 20,
        // "150%" gives 30 even inside another size tag.
        return value.EndsWith('%') ? _style.Size * n / 100 : n;
    }
}
