namespace Brindlemoor.Engine;

/// <summary>A box with depth, found by <see cref="Rays"/>.</summary>
public sealed class HitVolume : HitShape
{
    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Offset { get; set => Change(ref field, value); }

    private protected override Cuboid LocalBounds => new(Offset, Size);
}
