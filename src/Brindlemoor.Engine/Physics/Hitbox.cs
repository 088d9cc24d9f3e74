namespace Brindlemoor.Engine;

/// <summary>A flat box, found by <see cref="Hitboxes"/> whatever its depth.</summary>
public sealed class Hitbox : HitShape
{
    public Vector2 Size { get; set => Change(ref field, value); } = Vector2.One;

    public Vector2 Offset { get; set => Change(ref field, value); }

    private protected override Cuboid LocalBounds => new(new Vector3(Offset, 0), new Vector3(Size, 0));
}
