namespace Brindlemoor.Dev;

/// <summary>What the tool's verbs have in common.</summary>
internal static class Verb
{
    /// <summary>Prints the problems that some work finds or runs into, and gives the exit code.</summary>
    public static int Run(Func<IEnumerable<string>> work)
    {
        List<string> problems;
        try
        {
            problems = [.. work().Distinct()];
        }
        catch (Exception error) when (error is ContentException or TimeoutException or IOException or UnauthorizedAccessException)
        {
            problems = [error.Message];
        }
        problems.ForEach(Console.Error.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }
}
