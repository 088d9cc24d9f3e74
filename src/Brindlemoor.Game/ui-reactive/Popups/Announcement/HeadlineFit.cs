using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Shrinks a title or a name so that it fits a box of a fixed size without wrapping.</summary>
internal static class HeadlineFit
{
    private const float MinFontSize = 18;
    private const int MaxFitAttempts = 10;
    private const float TickMs = 16;

    /// <summary>Starts over from the style sheet's size, and fits the text as soon as it can be measured.</summary>
    public static void FitInto(this Label label, Vector2 box)
    {
        label.Style.FontSize = null;
        var attempts = 0;
        var done = false;
        label.Every(TickMs, () => done = TryFit(label, box) || ++attempts >= MaxFitAttempts, TickMs).Until(() => done);
    }

    private static bool TryFit(Label label, Vector2 box)
    {
        if (label.Text == "")
        {
            return true;
        }
        var fontSize = label.Resolved.FontSize;
        if (!(fontSize > 0))
        {
            return false;
        }
        var text = label.MeasureText(label.Text);
        if (float.IsNaN(text.X) || float.IsNaN(text.Y))
        {
            return false;
        }
        if (text is { X: > 0, Y: > 0 } && MathF.Min(box.X / text.X, box.Y / text.Y) is < 1 and var scale)
        {
            label.Style.FontSize = MathF.Max(fontSize * scale, MinFontSize);
        }
        return true;
    }
}
