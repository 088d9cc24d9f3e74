/*
 * Breaks shaped text into lines, filling each as far as it goes, and measures the block. Break
 * clears the last result, then takes turns between FindEnd, which picks where a line stops, and
 * Add, which measures it and places it below the lines before. Add builds on the height reached so
 * far, so lines must come from top to bottom. An instance can be broken again at other widths, as
 * TextLayout does while it shrinks a text.
 */
namespace Brindlemoor.Engine;

/// <summary>Shaped text broken into lines of at most a given width.</summary>
internal sealed class TextLines
{
    // The same for every font, so that a fallback character never moves its line.
    private const float LineHeight = 1.25f;
    private const float BaselineBelowMiddle = 0.36f;

    // A box made from a measured width must hold that text again despite rounding.
    private const float Tolerance = 0.05f;

    public List<Line> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was wider than a line and had to be cut.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>
    /// A cut word counts as not fitting even when the size does, so that a text that may shrink
    /// does so first.
    /// </summary>
    public bool FitsIn(Vector2 box) => !SplitsAWord && Size.X <= box.X + Tolerance && Size.Y <= box.Y + Tolerance;

    public void Break(ShapedText text, in TextStyle style, float maxWidth)
    {
        Lines.Clear();
        Size = Vector2.Zero;
        SplitsAWord = false;
        var limit = style.Wrap ? maxWidth + Tolerance : float.PositiveInfinity;
        var keepsKanjiWords = LineBreaks.KeepsKanjiWords(text.Plain);
        for (var start = 0; start < text.Clusters.Count;)
        {
            var end = FindEnd(text, start, limit, keepsKanjiWords);
            Add(text, style, start, end);
            start = end;
        }
    }

    private int FindEnd(ShapedText text, int start, float limit, bool keepsKanjiWords)
    {
        var width = 0f;
        var lastChance = start;
        for (var i = start; i < text.Clusters.Count; i++)
        {
            var cluster = text.Clusters[i];
            var character = text.Plain[cluster.Index];
            if (character == '\n')
            {
                // The newline belongs to the line it ends, so one at the very end of the text
                // opens no further line.
                return i + 1;
            }
            if (LineBreaks.AllowedBefore(text.Plain, cluster.Index, keepsKanjiWords))
            {
                lastChance = i;
            }
            width += cluster.Width;
            // Spaces may hang over the edge. The first cluster is taken however wide it is, or
            // Break would never move on.
            if (width > limit && i > start && !LineBreaks.IsSpace(character))
            {
                // With clusters 10 wide and a limit of 50, "abc def" overflows at "e" and goes
                // back to the "d". Without such a place the word is cut right here.
                SplitsAWord |= lastChance == start;
                return lastChance > start ? lastChance : i;
            }
        }
        return text.Clusters.Count;
    }

    private void Add(ShapedText text, in TextStyle style, int start, int end)
    {
        var (pen, width, textSize, visibleEnd) = (0f, 0f, 0f, start);
        for (var i = start; i < end; i++)
        {
            var cluster = text.Clusters[i];
            var character = text.Plain[cluster.Index];
            pen += cluster.Width;
            // Only visible characters extend the line, so spaces at its end don't shift centred or
            // right-aligned text, while those between words count.
            if (character != '\n' && !LineBreaks.IsSpace(character))
            {
                (width, visibleEnd) = (pen, i + 1);
                textSize = Math.Max(textSize, text.MarksOf(cluster).Size);
            }
        }
        // A blank line has no visible character to set its height, so its first cluster does.
        // There is one, as FindEnd always ends past the start.
        if (visibleEnd == start)
        {
            textSize = text.MarksOf(text.Clusters[start]).Size;
        }
        var height = textSize * LineHeight * style.LineSpacing;
        // At size 20 and spacing 1 a line is 25 high, and its baseline lies 12.5 + 7.2 = 19.7
        // below its top.
        Lines.Add(new Line(start..visibleEnd, width, Size.Y + height / 2 + textSize * BaselineBelowMiddle));
        Size = new Vector2(Math.Max(Size.X, width), Size.Y + height);
    }

    public readonly record struct Line(Range Clusters, float Width, float Baseline);
}
