using System.CommandLine;

namespace Brindlemoor.Dev;

/// <summary>
/// Attacks the real game in its window the way bad luck and a hostile second computer would, and checks after each
/// attack, without asking the game, that the village came back or was set aside and told.
/// </summary>
internal static class FaultsVerb
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How many attacks to make.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "The seed of the attacks and of their moments.", DefaultValueFactory = _ => 1 };
        var attacks = new Option<string[]>("--attacks")
        {
            Description = "Only the attacks of these names: " + string.Join(", ", Attacks.All.Select(attack => attack.Name)) + ".",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("faults", "Kills the real game, damages its files and plays a hostile second computer, and counts the villages lost.")
        {
            runs, seed, attacks,
        };
        command.SetAction(parsed => Verb.Run(() =>
            FaultRuns.Run(parsed.GetValue(runs), parsed.GetValue(seed), Chosen(parsed.GetValue(attacks)))));
        return command;
    }

    private static List<Attack> Chosen(string[]? names)
    {
        if (names is not { Length: > 0 })
        {
            return Attacks.All;
        }
        var unknown = names.Except(Attacks.All.Select(attack => attack.Name)).ToList();
        return unknown.Count == 0
            ? [.. Attacks.All.Where(attack => names.Contains(attack.Name))]
            : throw new IOException($"There is no attack named {string.Join(", ", unknown)}.");
    }
}
