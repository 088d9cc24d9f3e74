namespace Brindlemoor.Engine;

/// <summary>
/// Where a line may end: after spaces and dashes, and anywhere in scripts written without spaces, but that Japanese keeps
/// a word written in kanji or in katakana whole.
/// </summary>
internal static class LineBreaks
{
    private const string NeverStartALine = ".,:;!?%)]}’”…、。，．：；！？）］｝」』】〉》・ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverEndALine = "([{‘“（［｛「『【〈《เแโใไ";

    /// <summary>A space that a line may end at, and that takes no room there.</summary>
    public static bool IsSpace(char character) => character is ' ' or '\u200B' or '\u3000';

    /// <summary>
    /// Whether the text is written as Japanese is, with kana. Its words' stems stand in kanji and its loanwords in
    /// katakana, so that a line ends between such runs and the kana around them; Chinese, all in characters, ends one
    /// anywhere.
    /// </summary>
    public static bool KeepsKanjiWords(string text)
    {
        foreach (var character in text)
        {
            if (character is >= '\u3040' and <= '\u30FF')
            {
                return true;
            }
        }
        return false;
    }

    public static bool AllowedBefore(string text, int index, bool keepsKanjiWords)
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
        if (keepsKanjiWords && ((IsKanji(before) && IsKanji(after)) || (IsKatakana(before) && IsKatakana(after))))
        {
            return false;
        }
        return IsSpace(before)
            || (before is '-' or '–' or '—' && char.IsLetter(after))
            || IsUnspaced(before)
            || IsUnspaced(after);
    }

    private static bool IsKanji(char character) => character
        is '\u3005'
        or (>= '\u3400' and <= '\u4DBF')
        or (>= '\u4E00' and <= '\u9FFF')
        or (>= '\uF900' and <= '\uFAFF');

    // The middle dot between the parts of a foreign name is a place to end a line.
    private static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FA') or '\u30FC';

    private static bool IsUnspaced(char character) => character
        is (>= '\u0E00' and <= '\u0EFF')
        or (>= '\u2E80' and <= '\u9FFF')
        or (>= '\uF900' and <= '\uFAFF')
        or (>= '\uFF00' and <= '\uFFEF');
}
