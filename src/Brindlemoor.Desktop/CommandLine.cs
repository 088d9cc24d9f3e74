/*
 * Turns the command-line arguments into a LaunchOptions and passes it to the caller's play
 * function, whose result becomes the exit code. Run builds the options and parses, throws a
 * StartupException for the first error, and only then invokes the command. The folder and size
 * parsers add bad text to the result as an error instead of throwing, so it surfaces through that
 * same check.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Brindlemoor.Desktop;

/// <summary>What the player asked for when starting the game.</summary>
internal sealed record LaunchOptions(string DataFolder, string? CloudFolder, string ContentFolder, Int2? Size);

/// <summary>Reads the <see cref="LaunchOptions"/>.</summary>
internal static class CommandLine
{
    private const int LargestSide = 16384;

    /// <summary>Runs the game with the options given, unless they only ask for help or the version.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var data = FolderOption("--data-dir", "Where saves and logs are kept.");
        var cloud = FolderOption("--cloud-dir", "A folder shared between machines, which holds the cloud saves.");
        var content = FolderOption("--content-dir", "The game's content, if it is not beside the program.");
        var size = new Option<Int2?>("--size")
        {
            Description = "The size of the window.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };

        var command = new RootCommand("Brindlemoor, a village-building game.") { data, cloud, content, size };
        // A missing cloud folder or size stays null; for the size, Play then takes the display's
        // comfortable one.
        command.SetAction(given => play(new LaunchOptions(
            given.GetValue(data) ?? DataFolder.DefaultPath,
            given.GetValue(cloud),
            given.GetValue(content) ?? Path.Combine(AppContext.BaseDirectory, "content"),
            given.GetValue(size))));

        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var error, ..])
        {
            throw new StartupException($"{error.Message} See --help.");
        }
        // With the library's own handler on, a StartupException or ContentException from play
        // would be caught here and never reach Main, which words it for the player.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static Option<string?> FolderOption(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "DIR",

        // The last one given wins, so that a launcher's choice can be overridden.
        Arity = ArgumentArity.OneOrMore,
        CustomParser = result =>
        {
            // Only the last value counts, so an empty one is an error even after a good one.
            if (result.Tokens is [.., { Value: { Length: > 0 } path }])
            {
                return Path.GetFullPath(path);
            }
            result.AddError($"{name} needs a folder.");
            return null;
        },
    };

    private static Int2? ParseSize(ArgumentResult result)
    {
        var smallest = GameWindow.SmallestSize;
        // The sides have separate minimums: 640x360 passes, but 360x640 fails on its width.
        if (result.Tokens[0].Value.Split('x') is [var first, var second]
            && IsSide(first, smallest.X, out var width)
            && IsSide(second, smallest.Y, out var height))
        {
            return new Int2(width, height);
        }
        result.AddError($"--size must look like 1280x720, from {smallest.X}x{smallest.Y} to {LargestSide} a side.");
        return null;
    }

    /// <summary>
    /// Text that is no integer or overflows fails in TryParse; both bounds are inclusive, so 16384
    /// passes and 16385 does not.
    /// </summary>
    private static bool IsSide(string text, int smallest, out int side) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out side) && side >= smallest && side <= LargestSide;
}
