namespace Brindlemoor.Engine.Elements;

/// <summary>The range of a scroll view's offset along one axis.</summary>
public readonly record struct Scroller(float Low, float High)
{
    public float Clamp(float offset) => Math.Clamp(offset, Low, High);
}
