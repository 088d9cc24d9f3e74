using System.Globalization;

namespace Brindlemoor;

/// <summary>Writes diagnostic lines stamped with the seconds since the app started.</summary>
public static class DLog
{
    /// <summary>In the player's own number format, as the rest of what the player's machine shows.</summary>
    public static string T => string.Format(CultureInfo.CurrentCulture, "[{0:F1}]", (float)Clock.RealTime);

    public static void LogBuild(LogTag tag, string? text) => Log($"[{tag}] {text}");

    public static void Log(LogTag tag, string? text) => LogBuild(tag, text);

    public static void Log(object? value) => Engine.Log.Info(FormattableString.Invariant($"{T} {value}"));
}
