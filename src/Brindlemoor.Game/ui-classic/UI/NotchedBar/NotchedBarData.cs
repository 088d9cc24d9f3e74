namespace Brindlemoor;

/// <summary>How full a notched bar is, from 0 to 1, and whether a rise makes it pulse.</summary>
public readonly struct NotchedBarData(float progress, bool pulseOnIncrease)
{
    public float Progress { get; } = Maths.Clamp01(progress);

    public bool PulseOnIncrease => pulseOnIncrease;

    public override string ToString() =>
        FormattableString.Invariant($"NotchedBarData:  Progress: {Progress}, PulseOnIncrease: {PulseOnIncrease}");
}
