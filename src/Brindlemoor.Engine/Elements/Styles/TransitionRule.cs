namespace Brindlemoor.Engine.Elements;

/// <summary>How one property moves to a new value. Times are in milliseconds.</summary>
internal sealed record TransitionRule(AnimatedProperty Property, float Duration, float Delay, Ease Ease);
