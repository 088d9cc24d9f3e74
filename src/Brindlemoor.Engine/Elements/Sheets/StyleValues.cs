/*
 * Parses the text of single property values into the types that styles hold. Readers for compound
 * values cut the text with Words and pass the pieces to simpler readers, which end in Quantity for
 * numbers, OneOf for keywords and Argument for function calls such as url(...). StyleProperties
 * pairs these readers with setters. Matching is case-sensitive, and numbers are read the same way
 * in every culture.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlemoor.Engine.Elements;

/// <summary>Reads the values of style properties. What cannot be read throws a <see cref="FormatException"/>.</summary>
internal static partial class StyleValues
{
    /// <summary>
    /// The easing names a transition may use. "ease" must stay in the table, because TransitionList
    /// falls back to it.
    /// </summary>
    private static readonly Dictionary<string, Ease> Easings = new()
    {
        ["linear"] = Ease.Linear,
        ["ease"] = Ease.OutQuad,
        ["ease-in"] = Ease.InCubic,
        ["ease-out"] = Ease.OutCubic,
        ["ease-in-out"] = Ease.InOutSine,
        ["ease-out-back"] = Ease.OutBack,
    };

    /// <summary>Splits a value at the blanks that lie outside brackets.</summary>
    public static string[] Words(string text, int least, int most)
    {
        // "4px rgba(0, 0, 0, 0.5)" gives two words, since blanks inside brackets do not split.
        // Empty text gives none, and so fails when at least one is wanted.
        string[] words = [.. Word().Matches(text).Select(match => match.Value)];
        return words.Length >= least && words.Length <= most
            ? words
            : throw new FormatException($"'{text}' should have {least} to {most} parts");
    }

    public static float Number(string text) => Quantity(text, "", "a number");

    public static float Pixels(string text) => Quantity(text, "px", "a length in px");

    public static float Degrees(string text) => Quantity(text, "deg", "an angle in deg");

    /// <summary>
    /// "ms" is tested first because "200ms" also ends in "s". "0.2s" comes out as 200.
    /// </summary>
    public static float Milliseconds(string text) =>
        text.EndsWith("ms", StringComparison.Ordinal)
            ? Quantity(text, "ms", "a time")
            : Quantity(text, "s", "a time in s or ms") * 1000;

    /// <summary>
    /// "none" is accepted for the sake of limits such as max-width, where it means no limit. A bare
    /// "0" is 0 pixels, not auto.
    /// </summary>
    public static Length Distance(string text) => text switch
    {
        "auto" or "none" => Length.Auto,
        [.., '%'] => Length.Percent(Quantity(text, "%", "a percentage")),
        _ => Pixels(text),
    };

    /// <summary>
    /// Percentages are refused here: "50%" reaches Pixels and throws.
    /// </summary>
    public static Length Margin(string text) => text == "auto" ? Length.Auto : Pixels(text);

    public static Length Padding(string text) => Pixels(text);

    /// <summary>One to four values, spread clockwise over four sides or corners.</summary>
    public static T[] Four<T>(string text, Func<string, T> read) => Words(text, 1, 4).Select(read).ToArray() switch
    {
        [var all] => [all, all, all, all],
        [var first, var second] => [first, second, first, second],
        [var first, var second, var third] => [first, second, third, second],
        var four => four,
    };

    public static Sides AllSides(string text, Func<string, Length> read)
    {
        var sides = Four(text, read);
        return new Sides(sides[0], sides[1], sides[2], sides[3]);
    }

    /// <summary>Two values, or one for both.</summary>
    public static Vector2 Pair(string text, Func<string, float> read)
    {
        var words = Words(text, 1, 2);
        // With one word, the first is also the last, so "2" gives (2, 2).
        return new Vector2(read(words[0]), read(words[^1]));
    }

    /// <summary>
    /// Compares against the hyphenated names of the enum, so a new member becomes a keyword by
    /// itself. Dropping "flex-" lets "flex-start" match Start; "space-between" matches SpaceBetween
    /// as it is.
    /// </summary>
    public static T Keyword<T>(string text)
        where T : struct, Enum =>
        OneOf(text.Replace("flex-", ""), Enum.GetValues<T>().ToDictionary(value => Hyphenated(value.ToString())));

    /// <summary>True for the first keyword and false for the second.</summary>
    public static bool Switch(string text, string on, string off) =>
        OneOf(text, new Dictionary<string, bool> { [on] = true, [off] = false });

    /// <summary>
    /// In rgba the colours run to 255 and alpha to 1: "rgba(255, 0, 0, 0.5)" becomes (1, 0, 0,
    /// 0.5). Any count of parts but four falls through to the error.
    /// </summary>
    public static Color Paint(string text) => text switch
    {
        "transparent" or "none" => default,
        "white" => Color.White,
        "black" => Color.Black,
        ['#', ..] => Color.Parse(text),
        _ when Argument(text, "rgba")?.Split(',', StringSplitOptions.TrimEntries) is [var r, var g, var b, var a] =>
            new Color(Number(r) / 255, Number(g) / 255, Number(b) / 255, Number(a)),
        _ => throw new FormatException($"'{text}' is not a colour"),
    };

    /// <summary>
    /// Null means no image, as "none" asks. A sprite that cannot be found is an error instead, so
    /// the two are not confused.
    /// </summary>
    public static Sprite? Image(string text)
    {
        if (text == "none")
        {
            return null;
        }
        var name = Argument(text, "url")?.Trim('"', '\'') ?? throw new FormatException($"'{text}' is not url(sprite)");
        return Assets.Named<Sprite>(name) ?? Assets.Load<Sprite>(name)
            ?? throw new FormatException($"there is no sprite '{name}'");
    }

    /// <summary>
    /// Anything but the three keywords is a size in pixels, where "32px" means 32 by 32.
    /// </summary>
    public static ImageSize Fit(string text) => text switch
    {
        "contain" or "cover" or "stretch" => new ImageSize(Keyword<ImageFit>(text)),
        _ => new ImageSize(ImageFit.Exact, Pair(text, Pixels)),
    };

    public static Offset ImagePlace(string text)
    {
        var words = Words(text, 1, 2);
        var (x, y) = (words[0], words.Length > 1 ? words[1] : "center");
        // A vertical word in first place swaps the pair: "bottom 10px" is X 10px and Y 100%. "top"
        // alone becomes X 50% and Y 0%, because the missing word counts as "center".
        return x is "top" or "bottom" ? new Offset(Edge(y), Edge(x)) : new Offset(Edge(x), Edge(y));

        static Length Edge(string word) => word switch
        {
            "left" or "top" => Length.Percent(0),
            "center" => Length.Percent(50),
            "right" or "bottom" => Length.Percent(100),
            _ => Distance(word),
        };
    }

    public static Shift Translation(string text)
    {
        var words = Words(text, 1, 2);
        // A single value moves along X only; Y stays at 0 pixels.
        return Shift.From(new Offset(Distance(words[0]), words.Length > 1 ? Distance(words[1]) : 0));
    }

    /// <summary>
    /// "none" gives 1, which is also the default brightness.
    /// </summary>
    public static float Brightness(string text) =>
        text == "none" ? 1 : Number(Argument(text, "brightness") ?? throw new FormatException($"'{text}' is no filter"));

    /// <summary>"4px solid colour", where "solid" may be left out, or "none".</summary>
    public static (float Width, Color Color) Stroke(string text)
    {
        if (text is "none" or "0")
        {
            return default;
        }
        // "4px solid white" shrinks to two words. Other line styles, such as "dashed", stay as a
        // third word and are refused.
        var words = Words(text.Replace(" solid ", " "), 2, 2);
        return (Pixels(words[0]), Paint(words[1]));
    }

    /// <summary>"x y colour" or "none". A blur may stand before the colour, but only as 0.</summary>
    public static (Vector2 Offset, Color Color) Shadow(string text) => Words(text, 1, 4) switch
    {
        ["none"] => default,
        [var x, var y, .. ([] or ["0"]), var color] => (new Vector2(Pixels(x), Pixels(y)), Paint(color)),
        _ => throw new FormatException($"'{text}' is not a hard shadow: x y colour"),
    };

    /// <summary>A list of "property duration [easing [delay]]", or "none".</summary>
    public static TransitionRule[] TransitionList(string text) =>
        text == "none" ? [] : Array.ConvertAll(text.Split(','), entry =>
        {
            // The parts go by position, so a delay needs an easing before it: "opacity 200ms
            // ease-out 50ms".
            var words = Words(entry, 2, 4);
            return new TransitionRule(
                OneOf(words[0], AnimatedProperty.All.ToDictionary(property => property.Name)),
                Milliseconds(words[1]),
                words.Length > 3 ? Milliseconds(words[3]) : 0,
                OneOf(words.ElementAtOrDefault(2) ?? "ease", Easings));
        });

    /// <summary>A name from the code as sheets and markup write it: "CardEdge" is "card-edge".</summary>
    public static string Hyphenated(string name) => InnerCapital().Replace(name, "-$0").ToLowerInvariant();

    private static T OneOf<T>(string text, Dictionary<string, T> choices) =>
        choices.TryGetValue(text, out var value)
            ? value
            : throw new FormatException($"'{text}' is not one of {string.Join(", ", choices.Keys)}");

    /// <summary>
    /// Null says that the text is no call of this function, which lets callers try another form or
    /// throw their own error.
    /// </summary>
    private static string? Argument(string text, string function) =>
        text.StartsWith(function + "(", StringComparison.Ordinal) && text.EndsWith(')')
            ? text[(function.Length + 1)..^1].Trim()
            : null;

    private static float Quantity(string text, string unit, string expected)
    {
        // Zero needs no unit, whichever one is expected.
        if (text == "0")
        {
            return 0;
        }
        // An empty unit matches any ending and cuts nothing off, which is how Number reads plain
        // numbers.
        return text.EndsWith(unit, StringComparison.Ordinal)
            && float.TryParse(text[..^unit.Length], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"'{text}' is not {expected}");
    }

    [GeneratedRegex(@"(?:[^\s(]|\([^)]*\))+")]
    private static partial Regex Word();

    /// <summary>
    /// Each capital after the first character gets its own hyphen, so "UIScale" becomes
    /// "u-i-scale".
    /// </summary>
    [GeneratedRegex("(?<!^)[A-Z]")]
    private static partial Regex InnerCapital();
}
