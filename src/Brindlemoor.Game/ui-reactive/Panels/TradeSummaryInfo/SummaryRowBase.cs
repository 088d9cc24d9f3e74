using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A row of the trade summary, which is clicked as a whole and can glow to invite that.</summary>
public abstract class SummaryRowBase : Element
{
    protected const string LockedClass = "trade-summary-row--locked";

    private const float PulseHoldMs = 200;
    private const float GlowPulseMs = 1125;

    private readonly Element _glow;
    private readonly ClassPulse _glowPulse;
    private readonly ClassFlash _pulse;

    protected SummaryRowBase()
    {
        AddClass("trade-summary-row");
        _glow = Add(Part("glow"));
        _glowPulse = new ClassPulse(_glow, "trade-summary-row__glow--pulse", GlowPulseMs);
        _pulse = new ClassFlash(this, "trade-summary-row--pulse", PulseHoldMs);
        On<ClickEvent>(OnClicked);
    }

    protected Action? OnClick { get; set; }

    /// <summary>Whether a click nudges the row, to show that it was noticed though nothing opens.</summary>
    protected bool PulseOnTap { get; set; }

    protected static Element Part(string name) => new Element { Pickable = false }.WithClass($"trade-summary-row__{name}");

    protected void SetGlow(bool on)
    {
        _glow.Shown = on;
        _glowPulse.SetRunning(on);
    }

    private void OnClicked(ClickEvent click)
    {
        if (click.Target.Closest<Button>() is { } button && Contains(button))
        {
            return;
        }
        if (PulseOnTap)
        {
            _pulse.Play();
        }
        OnClick?.Invoke();
    }
}
