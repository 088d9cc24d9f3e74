namespace Brindlemoor;

/// <summary>Bobs and tilts a part of a pickup.</summary>
public sealed class FlapWings : Component
{
    /// <summary>In radians a second.</summary>
    public float flapSpeed = 5;

    public float flapAmplitude = 30;

    /// <summary>Degrees of tilt for each unit of lift.</summary>
    public float slightRotationPercent = 0.05f;

    private float initialPositionY;
    private float initialRotationZ;

    protected override void OnStart()
    {
        initialPositionY = Transform.LocalPosition.Y;
        initialRotationZ = Transform.LocalAngle;
    }

    protected override void OnUpdate()
    {
        var lift = flapAmplitude * (float)Math.Sin(Clock.Elapsed * flapSpeed);
        Transform.LocalPosition = Transform.LocalPosition with { Y = initialPositionY + lift };
        Transform.LocalAngle = initialRotationZ + lift * slightRotationPercent;
    }
}
