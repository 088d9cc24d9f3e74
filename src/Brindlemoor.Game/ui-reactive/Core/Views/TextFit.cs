using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Shrinks a label's text, a step each tick, until it fits the label's box or reaches a floor.</summary>
public sealed class TextFit(Label label, float minFontSize)
{
    private const int MaxFitAttempts = 10;
    private const float TickMs = 16;

    private ScheduledItem? _fitting;
    private int _attempts;

    /// <summary>Starts over from the style sheet's size.</summary>
    public void Start()
    {
        label.Style.FontSize = null;
        _attempts = 0;
        _fitting ??= label.Every(TickMs, Step);
        _fitting.Resume();
    }

    public void Stop() => _fitting?.Pause();

    private void Step()
    {
        if (TryFit() || ++_attempts >= MaxFitAttempts)
        {
            Stop();
        }
    }

    /// <summary>True when there is nothing more to do.</summary>
    private bool TryFit()
    {
        if (label.Text == "")
        {
            return true;
        }
        var (width, height, size) = (label.Width, label.Height, label.Resolved.FontSize);
        if (!(width > 0 && height > 0 && size > 0) || label.MeasureText(label.Text, width).Y is not (> 0 and var needed))
        {
            return false;
        }
        var target = MathF.Max(size * MathF.Min(height / needed, WidestWordScale(width)), minFontSize);
        if (target >= size)
        {
            return true;
        }
        label.Style.FontSize = target;
        return false;
    }

    // A text without spaces may be in a script that breaks between letters, so only its height counts.
    private float WidestWordScale(float width)
    {
        if (!label.Text.Contains(' '))
        {
            return 1;
        }
        var widest = label.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => label.MeasureText(word).X)
            .Where(float.IsFinite)
            .DefaultIfEmpty()
            .Max();
        return widest > 0 ? width / widest : 1;
    }
}
