/*
 * Picks the known name that takes the fewest single-letter edits to reach, ignoring case, or null
 * when no names are known.
 */
namespace Brindlemoor.Engine;

/// <summary>Finds the name that a misspelt one was meant to be.</summary>
public static class Spelling
{
    public static string? Nearest(string name, IEnumerable<string> known) => known.MinBy(other => Distance(name, other));

    private static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            // One row serves the whole table: diagonal keeps the value that row[j] is about to
            // lose. "Layr" against "layer" ends at 1.
            var diagonal = row[0]++;
            for (var j = 1; j <= b.Length; j++)
            {
                var substitution = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1);
                diagonal = row[j];
                row[j] = Math.Min(substitution, Math.Min(row[j], row[j - 1]) + 1);
            }
        }
        return row[^1];
    }
}
