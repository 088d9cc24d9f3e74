using System.Diagnostics;

namespace Brindlemoor.Desktop.Tests;

/// <summary>Sends the signals that <see cref="Process.Kill()"/> cannot.</summary>
internal static class ProcessSignals
{
    public static void Signal(this Process process, string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }
}
