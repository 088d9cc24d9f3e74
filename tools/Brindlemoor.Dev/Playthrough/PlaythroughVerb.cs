/*
 * Sets up the "playthrough" command, which plays the game as a scripted player. Create declares
 * the options with their defaults and hands the parsed values to Play inside Verb.Run. Play turns
 * the words for map and race into enum values and refuses bad input with a single line of text,
 * before any Playthrough is made. Only when every check passes does it build the script and return
 * the lines of the chosen goal.
 */
using System.CommandLine;

namespace Brindlemoor.Dev;

/// <summary>Plays the first hour through the mouse alone, and prints how long each step took.</summary>
internal static class PlaythroughVerb
{
    public static Command Create()
    {
        var until = new Option<string>("--until") { Description = "first-villagers: three villagers and the first book; victory: the whole game, to the last villager.", DefaultValueFactory = _ => "first-villagers" };
        var seed = new Option<int>("--seed") { Description = "The run's seed; any but 1 also makes the world from it, in place of the first world.", DefaultValueFactory = _ => 1 };
        var map = new Option<string>("--map") { Description = "plains, forest or mountains.", DefaultValueFactory = _ => "plains" };
        var race = new Option<string>("--race") { Description = "The first villager's race.", DefaultValueFactory = _ => "human" };
        var keep = new Option<DirectoryInfo?>("--keep") { Description = "A data folder to keep." };
        var command = new Command("playthrough", "Plays the tutorial as a scripted player.") { until, seed, map, race, keep };
        command.SetAction(parsed => Verb.Run(() => Play(
            parsed.GetRequiredValue(until), parsed.GetValue(seed), parsed.GetRequiredValue(map), parsed.GetRequiredValue(race), parsed.GetValue(keep))));
        return command;
    }

    private static IEnumerable<string> Play(string until, int seed, string map, string race, DirectoryInfo? keep)
    {
        if (until is not ("first-villagers" or "victory"))
        {
            return [$"'{until}' is not a goal that the scripted player can play: first-villagers or victory."];
        }
        // "plains" becomes "Classic" and "mountains" becomes "Mountain", while another word, such
        // as "forest", goes through as it stands and must match a GenType name in any case.
        if (!Enum.TryParse<GenType>(map switch { "plains" => "Classic", "mountains" => "Mountain", _ => map }, ignoreCase: true, out var land))
        {
            return [$"'{map}' is not a map: plains, forest or mountains."];
        }
        // "invalid" parses as a member of the enum, so it needs a check of its own.
        if (!Enum.TryParse<RaceType>(race, ignoreCase: true, out var first) || first == RaceType.Invalid)
        {
            return [$"'{race}' is not a race."];
        }
        // No folder, a folder yet to be made and an existing empty one all pass.
        if (keep is { Exists: true } && keep.EnumerateFileSystemInfos().Any())
        {
            // A folder with a village in it would be played on from there, and the tutorial would not start.
            return [$"'{keep.FullName}' is not empty: keep the run in a new folder."];
        }
        var script = new Playthrough(new() { Seed = seed, DataFolder = keep?.FullName, Expected = Playthrough.IsExpectedError }, land, first, Console.Out) { SeededWorld = seed != 1 };
        return until == "victory" ? script.PlayToVictory() : script.Play();
    }
}
