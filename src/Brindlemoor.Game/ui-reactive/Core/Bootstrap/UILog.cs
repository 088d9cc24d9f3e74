namespace Gromkin.UI;

/// <summary>The reactive interface's diagnostic lines. They share the cloud's tag, whose popups they help to trace.</summary>
internal static class UILog
{
    public static void Write(FormattableString line) => DLog.LogBuild(LogTag.Cloud, FormattableString.Invariant(line));
}
