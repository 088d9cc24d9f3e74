namespace Brindlemoor.Engine;

/// <summary>Turns the target from its angle at rest.</summary>
public sealed class RotationFeedback : Feedback
{
    private float _rest;

    /// <summary>Degrees, anticlockwise.</summary>
    public float By { get; set; }

    internal override void Capture(Transform target) => _rest = target.LocalAngle;

    internal override void Restore(Transform target) => target.LocalAngle = _rest;

    private protected override void Apply(Transform target, float amount) => target.LocalAngle = _rest + By * amount;
}
