/*
 * Builds rich-text tags, signed and ordinal numbers and debug listings, and parses integers back
 * out of text. Numbers are formatted and parsed with the invariant culture, so the device's
 * language can't change a decimal point or a minus sign. The methods share no state, and both
 * listings put a newline after each entry.
 */
using System.Globalization;
using System.Text;
using static System.FormattableString;

namespace Brindlemoor;

public static partial class Extensions
{
    public static string StrikeThrough(this string text) => $"<s>{text}</s>";

    public static string Recolor(this string text, Color color)
    {
        // The cast drops the fraction, so 0.5 becomes 127, written 7F; clamping first keeps a
        // channel within two hex digits.
        static int Channel(float value) => (int)(Math.Clamp(value, 0, 1) * byte.MaxValue);

        return $"<color=#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}>"
            + $"{text}</color>";
    }

    public static string Resize(this string text, float multiplier)
    {
        // Seven digits hide the float error that would make 0.6 read as 60.000004.
        return Invariant($"<size={multiplier * 100:G7}%>{text}</size>");
    }

    /// <summary>
    /// Zero gets no sign, and a negative number brings its own minus.
    /// </summary>
    public static string ToSignedString(this int value) => Invariant($"{(value > 0 ? "+" : "")}{value}");

    public static string ToSignedString(this float value) => Invariant($"{(value > 0 ? "+" : "")}{value}");

    public static string ToOrdinal(this int number)
    {
        // The arms are tried in order: 11 to 13 must come before the last-digit arms, so 112 gives
        // 112th while 22 gives 22nd.
        var suffix = (number % 100, number % 10) switch
        {
            _ when number <= 0 => "",
            (11 or 12 or 13, _) => "th",
            (_, 1) => "st",
            (_, 2) => "nd",
            (_, 3) => "rd",
            _ => "th",
        };
        return Invariant($"{number}{suffix}");
    }

    public static string ToStringLong<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary)
    {
        return dictionary
            .Select(entry => Invariant($"Key: {entry.Key}, Value: {entry.Value}"))
            .Prepend($"{dictionary}")
            .ConcatWithNewLines();
    }

    public static string ToStringLong<T>(this List<T> list)
    {
        return $"{list}\n" + string.Concat(list.Select(element => Invariant($"{element}\n ")));
    }

    public static string ConcatWithNewLines(this IEnumerable<string> lines, int extraLinesBetween = 0)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            // The last line gets its newlines too; with one extra line, each is followed by two.
            text.Append(line).Append('\n', 1 + Math.Max(0, extraLinesBetween));
        }
        return text.ToString();
    }

    /// <summary>A hash that, unlike the string's own, is the same in every run.</summary>
    public static int GetStableHashCode(this string text) => text.Aggregate(23, (hash, c) => unchecked(hash * 31 + c));

    public static int ToInt(this string? text, int errVal = 0)
    {
        // Null, fractions and numbers beyond the int range also give errVal.
        return int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : errVal;
    }

    public static long ToLong(this string? text, long errVal = 0)
    {
        return long.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : errVal;
    }
}
