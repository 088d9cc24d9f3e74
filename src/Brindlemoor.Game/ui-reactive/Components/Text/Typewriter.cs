using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Types a line into a label, one character at a time.</summary>
internal sealed class Typewriter(Label label)
{
    private const float TYPEWRITER_TICK_MS = 20;

    private string? _line;
    private ScheduledItem? _typing;

    /// <summary>Starts on a new line; the line that is already there goes on undisturbed.</summary>
    public void Type(string? line)
    {
        if (line == _line)
        {
            return;
        }
        _line = line;
        _typing?.Pause();
        if (string.IsNullOrEmpty(line) || label.Document is null)
        {
            label.Text = line;
            return;
        }
        label.Text = "";
        _typing = label.Every(TYPEWRITER_TICK_MS, () => label.Text = line[..NextCut(line, label.Text.Length)])
            .Until(() => label.Text.Length == line.Length);
    }

    /// <summary>The length after one more step. A tag or a surrogate pair is a single step.</summary>
    internal static int NextCut(string line, int shown)
    {
        var rest = line.AsSpan(shown);
        if (rest is ['<', '/' or (>= 'a' and <= 'z'), ..] && rest.IndexOf('>') is > 0 and var end)
        {
            return shown + end + 1;
        }
        return shown + (char.IsSurrogatePair(line, shown) ? 2 : 1);
    }
}
