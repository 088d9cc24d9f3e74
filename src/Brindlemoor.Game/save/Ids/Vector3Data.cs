namespace Steadfold;

/// <summary>A position in the form that saved records hold.</summary>
[Saved(nameof(x), nameof(y), nameof(z))]
public record struct Vector3Data(float x, float y, float z)
{
    public static implicit operator Vector3(Vector3Data data) => new(data.x, data.y, data.z);

    public static implicit operator Vector3Data(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public override readonly string ToString() => FormattableString.Invariant($"[{x}, {y}, {z}]");
}
