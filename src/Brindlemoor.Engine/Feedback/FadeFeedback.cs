/*
 * Fades a target through the alpha of its sprite's tint, or of an opacity group when it has no
 * sprite. Capture must run first, as it chooses between the two and notes the alpha that Restore
 * writes back.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Engine;

/// <summary>Fades the target: its sprite, or else its box with all that is in it.</summary>
public sealed class FadeFeedback : Feedback
{
    private SpriteRenderer? _sprite;
    private OpacityGroup? _group;
    private float _rest;

    /// <summary>
    /// An alpha in its own right, not a factor on the one at rest.
    /// </summary>
    public float From { get; set; } = 1;

    public float To { get; set; }

    internal override void Capture(Transform target)
    {
        var owner = target.Owner;
        _sprite = owner.Get<SpriteRenderer>();
        _group = _sprite == null ? owner.GetOrAdd<OpacityGroup>() : null;
        _rest = _group?.Alpha ?? _sprite!.Tint.A;
    }

    internal override void Restore(Transform target) => SetAlpha(_rest);

    private protected override void Apply(Transform target, float amount) => SetAlpha(float.Lerp(From, To, amount));

    private void SetAlpha(float alpha)
    {
        _group?.Alpha = alpha;
        _sprite?.Tint = _sprite.Tint.WithAlpha(alpha);
    }
}
