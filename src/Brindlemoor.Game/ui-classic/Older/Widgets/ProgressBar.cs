using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A bar that is filled to a value's share of its maximum.</summary>
public class ProgressBar : Component
{
    private const float SmallestMax = 0.01f;

    public float value;
    public float value_max;
    public Picture fill = null!;

    public void SetProgress(float value, float value_max) => (this.value, this.value_max) = (value, value_max);

    protected override void OnUpdate() => fill.Fill = value / Math.Max(value_max, SmallestMax);
}
