/*
 * Picks a random point on a circle around the map, aims near the middle and moves in a straight
 * line until past the circle again. OnStart fixes the radius, direction and speed that OnUpdate
 * then relies on.
 */
namespace Brindlemoor;

/// <summary>Starts its object outside the map, drifts it over the middle and removes it beyond the far side.</summary>
public sealed class PlaceAndFloatInwards : Component
{
    private const float OUTSIDE_RADIUS_MULTIPLIER = 1.1f;
    private const float RANDOM_OFFSET_MULTIPLIER = 0.2f;

    public float minSpeed = 1;
    public float maxSpeed = 3;

    private float floatSpeed;
    private Vector2 directionToCenter;
    private float _radius;

    protected override void OnStart()
    {
        var map = World.Instance.MapDimensions;
        // Half the map's diagonal plus a tenth, so the circle clears the corners: a 60 by 80 map
        // gives 50 * 1.1 = 55.
        _radius = new Vector2(map.X / 2, map.Y / 2).Length() * OUTSIDE_RADIUS_MULTIPLIER;
        var (sin, cos) = MathF.SinCos(Chance.Range(0, MathF.Tau));
        var start = new Vector2(cos, sin) * _radius;
        Transform.Position = start.WithZ(Transform.Position.Z);

        var spread = RANDOM_OFFSET_MULTIPLIER * map.X;
        var target = new Vector2(Chance.Range(-spread, spread), Chance.Range(-spread, spread));
        directionToCenter = (target - start).Normalized();
        floatSpeed = Chance.Range(minSpeed, maxSpeed);
    }

    protected override void OnUpdate()
    {
        Transform.Position += (directionToCenter * floatSpeed * Clock.Delta).WithZ();
        var position = Transform.Position.XY();
        // The object starts on the circle itself, so distance alone could remove it at once. The
        // dot product is negative while it approaches and turns positive once it has passed the
        // middle.
        if (Vector2.Dot(position, directionToCenter) > 0 && position.Length() > _radius)
        {
            Owner.Destroy();
        }
    }
}
