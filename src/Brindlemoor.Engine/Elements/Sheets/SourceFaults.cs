namespace Brindlemoor.Engine.Elements;

/// <summary>The errors that reading sheets and markup can end in.</summary>
internal static class SourceFaults
{
    public static FormatException Unknown(string kind, string name, IEnumerable<string> known) =>
        new($"unknown {kind} '{name}'; the nearest is '{Spelling.Nearest(name, known)}'");

    public static ContentException At(string file, int line, string message) => new($"{file}:{line}: {message}");
}
