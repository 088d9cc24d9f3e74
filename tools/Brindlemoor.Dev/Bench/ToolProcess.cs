using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>Starts this tool again in a process of its own, to measure what only a fresh process shows.</summary>
internal static class ToolProcess
{
    public static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in Environment.GetCommandLineArgs().Take(1).Where(path => path.EndsWith(".dll", StringComparison.Ordinal)))
        {
            start.ArgumentList.Add(argument);
        }
        arguments.ToList().ForEach(start.ArgumentList.Add);
        return Process.Start(start)!;
    }
}
