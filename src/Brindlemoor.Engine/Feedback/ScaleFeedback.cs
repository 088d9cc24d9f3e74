/*
 * Multiplies the scale noted by Capture, so repeated calls do not compound: a rest of 2, From 1
 * and To 1.5 give 2.5 at an amount of 0.5.
 */
namespace Brindlemoor.Engine;

/// <summary>Scales the target, by factors on its size at rest.</summary>
public sealed class ScaleFeedback : Feedback
{
    private Vector3 _rest;

    public float From { get; set; } = 1;

    public float To { get; set; } = 1;

    internal override void Capture(Transform target) => _rest = target.LocalScale;

    internal override void Restore(Transform target) => target.LocalScale = _rest;

    private protected override void Apply(Transform target, float amount) =>
        target.LocalScale = _rest * float.Lerp(From, To, amount);
}
