/*
 * Gives each character a direction level, and later uses the levels to put a line's clusters in
 * screen order. Levels treats the text between newlines as separate paragraphs; Resolve sorts each
 * one's characters into kinds and walks them once, filling a neutral stretch when it reaches the
 * next character that isn't neutral. Only levels 0, 1 and 2 come out, so two passes are enough for
 * Reorder. Levels needs the whole text, while Reorder needs a line already broken.
 */
namespace Brindlemoor.Engine;

/// <summary>
/// Orders text that mixes left-to-right and right-to-left writing. Each character gets a level: even levels run
/// left to right, odd ones right to left, and a higher level is nested in a lower.
/// </summary>
internal static class TextDirection
{
    private enum Kind
    {
        /// <summary>
        /// Must stay the zero value: a paragraph without letters finds this as its first letter's
        /// kind, and so runs left to right.
        /// </summary>
        Neutral,
        LeftToRight,
        RightToLeft,
        Number,
    }

    public static byte[] Levels(string text)
    {
        var levels = new byte[text.Length];
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            Resolve(text.AsSpan(paragraph), levels.AsSpan(paragraph));
        }
        return levels;
    }

    /// <summary>Turns one line's clusters from reading order into the order on screen.</summary>
    public static void Reorder(Span<Cluster> line)
    {
        // The higher level goes first. With levels 1 1 2 2 for A B 1 2, the first pass gives A B 2
        // 1 and the second 1 2 B A, so the number still reads forwards.
        for (var level = 2; level >= 1; level--)
        {
            for (var start = 0; start < line.Length; start++)
            {
                var end = start;
                while (end < line.Length && line[end].Level >= level)
                {
                    end++;
                }
                line[start..end].Reverse();
                start = end;
            }
        }
    }

    private static void Resolve(ReadOnlySpan<char> text, Span<byte> levels)
    {
        var kinds = new Kind[text.Length];
        for (var i = 0; i < text.Length; i++)
        {
            kinds[i] = Classify(text, i);
        }
        var baseIsReversed = kinds.FirstOrDefault(IsLetter) == Kind.RightToLeft;
        var reversed = baseIsReversed;
        var afterReversedLetter = baseIsReversed;
        var neutralsFrom = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (kinds[i] == Kind.Neutral)
            {
                continue;
            }
            // A number leaves the direction alone and so follows the last letter before it, or the
            // paragraph if there is none.
            if (IsLetter(kinds[i]))
            {
                afterReversedLetter = kinds[i] == Kind.RightToLeft;
            }
            // Spaces and punctuation follow their neighbours where those agree, and the paragraph otherwise.
            levels[neutralsFrom..i].Fill(LevelOf(reversed == afterReversedLetter ? reversed : baseIsReversed));
            reversed = afterReversedLetter;
            levels[i] = kinds[i] == Kind.Number && reversed ? (byte)2 : LevelOf(reversed);
            neutralsFrom = i + 1;
        }
        levels[neutralsFrom..].Fill(LevelOf(baseIsReversed));

        // Left-to-right text in a right-to-left paragraph gets 2, to nest inside the paragraph's
        // 1.
        byte LevelOf(bool isReversed) => (byte)(isReversed ? 1 : baseIsReversed ? 2 : 0);
    }

    private static bool IsLetter(Kind kind) => kind is Kind.LeftToRight or Kind.RightToLeft;

    private static Kind Classify(ReadOnlySpan<char> text, int index)
    {
        var digitBefore = index > 0 && char.IsDigit(text[index - 1]);
        var digitAfter = index + 1 < text.Length && char.IsDigit(text[index + 1]);
        // The order matters: Arabic digits lie within the right-to-left ranges but must count as
        // numbers, and Hebrew letters would also pass as plain letters. The point in "3.5" joins
        // its number, while the one in "3." is neutral.
        return text[index] switch
        {
            var c when char.IsDigit(c) => Kind.Number,
            '.' or ',' or ':' or '/' when digitBefore && digitAfter => Kind.Number,
            '%' or '+' or '-' when digitBefore || digitAfter => Kind.Number,
            (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC') =>
                Kind.RightToLeft,
            var c when char.IsLetter(c) => Kind.LeftToRight,
            _ => Kind.Neutral,
        };
    }
}
