namespace Brindlemoor.Engine;

/// <summary>Where a line may end: after spaces and dashes, and anywhere in scripts written without spaces.</summary>
internal static class LineBreaks
{
    private const string NeverStartALine = ".,:;!?%)]}’”…、。，．：；！？）］｝」』】〉》・ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverEndALine = "([{‘“（［｛「『【〈《เแโใไ";

    /// <summary>A space that a line may end at, and that takes no room there.</summary>
    public static bool IsSpace(char character) => character is ' ' or '\u200B' or '\u3000';

    public static bool AllowedBefore(string text, int index)
    {
        if (index == 0 || IsSpace(text[index]))
        {
            return false;
        }
        var (before, after) = (text[index - 1], text[index]);
        if (NeverStartALine.Contains(after) || NeverEndALine.Contains(before))
        {
            return false;
        }
        // A straight quote belongs to the word on its closed side: one that follows a letter closes a quote, and one
        // at the start of a word opens it.
        if ((after == '"' && !IsSpace(before)) || (before == '"' && (index == 1 || IsSpace(text[index - 2]))))
        {
            return false;
        }
        return IsSpace(before)
            || (before is '-' or '–' or '—' && char.IsLetter(after))
            || IsUnspaced(before)
            || IsUnspaced(after);
    }

    private static bool IsUnspaced(char character) => character
        is (>= '\u0E00' and <= '\u0EFF')
        or (>= '\u2E80' and <= '\u9FFF')
        or (>= '\uF900' and <= '\uFAFF')
        or (>= '\uFF00' and <= '\uFFEF');
}
