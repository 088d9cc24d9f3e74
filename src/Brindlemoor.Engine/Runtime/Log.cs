namespace Brindlemoor.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, with the exception behind it if there is one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, Exception? Exception = null);

/// <summary>Where the engine and the game say what happened. The host decides where it goes.</summary>
public static class Log
{
    /// <summary>Belongs to the host, so it outlives a run.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Written?.Invoke(new(LogLevel.Info, text));

    public static void Warning(string text) => Written?.Invoke(new(LogLevel.Warning, text));

    public static void Error(string text) => Written?.Invoke(new(LogLevel.Error, text));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Error, exception.ToString(), exception));
}
