/*
 * Builds the "shot" command, which lists the known screens or draws one to a PNG file. Draw checks
 * its arguments, launches a game with the shot's own options at the wanted size, lets the shot
 * reach its screen and saves the picture. The lines it returns are the problems it found, and
 * Verb.Run receives them.
 */
using System.CommandLine;

namespace Brindlemoor.Dev;

/// <summary>Draws a screen of the game without a window.</summary>
internal static class ShotVerb
{
    private const double SettleSeconds = 0.6;

    public static Command Create()
    {
        // The name is optional to the parser so that --list works alone; Draw checks for it later.
        var name = new Argument<string?>("name") { Description = "The screen; see --list.", Arity = ArgumentArity.ZeroOrOne };
        var list = new Option<bool>("--list") { Description = "Lists the screens." };
        var output = new Option<FileInfo?>("--out") { Description = "The PNG file to write." };
        var size = new Option<string>("--size") { Description = "WIDTHxHEIGHT.", DefaultValueFactory = _ => "1920x1080" };
        var locale = new Option<string?>("--locale") { Description = "The language, such as de or ja." };
        var command = new Command("shot", "Draws a screen of the game.") { name, list, output, size, locale };
        command.SetAction(parsed => parsed.GetValue(list)
            ? List()
            : Verb.Run(() => Draw(parsed.GetValue(name), parsed.GetValue(output), parsed.GetRequiredValue(size), parsed.GetValue(locale))));
        return command;
    }

    private static int List()
    {
        Console.WriteLine(string.Join('\n', Shot.All.Select(shot => shot.Name)));
        return 0;
    }

    private static IEnumerable<string> Draw(string? name, FileInfo? output, string size, string? locale)
    {
        if (Shot.All.FirstOrDefault(known => known.Name == name) is not { } shot || output is null)
        {
            return ["Name a screen from --list, and a file with --out."];
        }
        // "1280x720" splits into two parts that both parse. "1280" or "1280x720x2" gives another
        // count of parts and is turned down before a game is launched.
        if (size.Split('x') is not [var across, var up] || !int.TryParse(across, out var width) || !int.TryParse(up, out var height))
        {
            return [$"'{size}' is not a size such as 1280x720."];
        }

        using var game = new HeadlessGame(shot.Options with { Size = new(width, height) });
        // The language is set before the shot runs, so the panels it opens are already in that
        // language.
        if (locale is not null && !game.TrySpeak(locale))
        {
            return [$"There is no language '{locale}'."];
        }
        shot.Reach(game);
        game.RunFor(SettleSeconds);
        game.Shoot(output.FullName);
        // A text without an entry shows its bare key.
        return [.. game.TakeErrors(), .. Host.Current.Strings.MissingKeys.Select(key => $"No text for '{key}'.")];
    }
}
