namespace Gromkin.UI;

/// <summary>The waddle of a villager who crosses a strip of ground, waits out of sight and crosses it again.</summary>
internal static class JourneyWalk
{
    private const float WalkSpeedPxPerSec = 220;
    private const float OffscreenPauseSeconds = 10;
    private const float WobbleAngleDeg = 6;
    private const float WobbleLeanPx = 12.4f;
    private const float WobbleLiftPx = 5.487f;
    private const float WobbleSpeedRadPerSec = 10;
    private const float WobbleSnap = 1.35f;

    /// <summary>The villager's offset from the strip's left edge, and their tilt.</summary>
    public static (Vector2 Offset, float Degrees) PoseAt(float seconds, float stripWidth, float width, bool leftToRight)
    {
        var walkSeconds = (stripWidth + width) / WalkSpeedPxPerSec;
        var intoPass = seconds % (walkSeconds + OffscreenPauseSeconds);
        var distance = MathF.Min(intoPass, walkSeconds) * WalkSpeedPxPerSec;
        var x = leftToRight ? distance - width : stripWidth - distance;
        var wobble = intoPass < walkSeconds ? Shape(Triangle(seconds * WobbleSpeedRadPerSec % MathF.Tau)) : 0;
        var offset = new Vector2(x + WobbleLeanPx * wobble, -WobbleLiftPx * (1 - MathF.Abs(wobble)));
        return (offset, WobbleAngleDeg * wobble);
    }

    private static float Triangle(float phase) => 2 / MathF.PI * MathF.Asin(MathF.Sin(phase));

    private static float Shape(float t) => MathF.CopySign(MathF.Pow(MathF.Abs(t), WobbleSnap), t);
}
