/*
 * Converts implicitly to and from Quaternion, component by component and without normalizing.
 */
namespace Steadfold;

/// <summary>A rotation in the form that saved records hold.</summary>
[Saved(nameof(x), nameof(y), nameof(z), nameof(w))]
public record struct QuaternionData(float x, float y, float z, float w)
{
    public static implicit operator Quaternion(QuaternionData data) => new(data.x, data.y, data.z, data.w);

    public static implicit operator QuaternionData(Quaternion turn) => new(turn.X, turn.Y, turn.Z, turn.W);

    /// <summary>
    /// The invariant culture keeps the decimal point the same under every language setting.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"[{x}, {y}, {z}, {w}]");
}
