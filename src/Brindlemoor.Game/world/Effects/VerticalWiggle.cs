namespace Brindlemoor;

/// <summary>Bobs its object up and down, paused or not.</summary>
public sealed class VerticalWiggle : Component
{
    private const float RestValue = 0.5f;

    /// <summary>One bob, from 0 to 1 in height. It repeats after its last key.</summary>
    public Curve Curve = new(new(0, 0), new(0.5f, 1), new(1, 0));

    public float Speed = 1;
    public float Amplitude = 1;

    private Vector3 startPosition;

    protected override void OnStart() => startPosition = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        var period = Curve.Keys is [.., var last] ? last.Time : 0;
        var time = period > 0 ? (float)(Clock.Elapsed * Speed % period) : 0;
        Transform.LocalPosition = startPosition + Vector3.UnitY * ((Curve.Evaluate(time) - RestValue) * Amplitude);
    }
}
