namespace Brindlemoor.Engine;

/// <summary>The time as the game sees it.</summary>
public static class Clock
{
    /// <summary>The most that one frame can count for, so that a laptop's sleep is not play time.</summary>
    public const float LongestFrame = 1 / 3f;

    private static double _frameStart;

    /// <summary>The length of this frame in seconds.</summary>
    public static float Delta { get; private set; }

    /// <summary>The sum of all frames' lengths.</summary>
    public static double Elapsed { get; private set; }

    public static long Frame { get; private set; }

    /// <summary>Seconds since the program started, uncapped.</summary>
    public static double RealTime => Runtime.Host.Clock.Seconds;

    public static DateTime UtcNow => Runtime.Host.Clock.Now.UtcDateTime;
    public static DateTime LocalNow => Runtime.Host.Clock.Now.DateTime;

    internal static void Reset() => (Delta, Elapsed, Frame, _frameStart) = (0, 0, 0, RealTime);

    internal static void BeginFrame()
    {
        var now = RealTime;
        Delta = MathF.Min((float)(now - _frameStart), LongestFrame);
        _frameStart = now;
        Elapsed += Delta;
        Frame++;
    }
}
