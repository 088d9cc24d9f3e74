namespace Brindlemoor.Engine;

/// <summary>Where a ray entered a volume.</summary>
public readonly record struct RayHit(HitVolume Volume, Vector3 Point, float Distance)
{
    public SceneObject Object => Volume.Owner;
}
