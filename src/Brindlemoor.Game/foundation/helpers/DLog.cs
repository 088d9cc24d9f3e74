namespace Brindlemoor;

/// <summary>Writes diagnostic lines stamped with the seconds since the app started.</summary>
public static class DLog
{
    public static string T => FormattableString.Invariant($"[{(float)Clock.RealTime:F1}]");

    public static void LogBuild(LogTag tag, string? text) => Log($"[{tag}] {text}");

    public static void Log(LogTag tag, string? text) => LogBuild(tag, text);

    public static void Log(object? value) => Engine.Log.Info(FormattableString.Invariant($"{T} {value}"));
}
