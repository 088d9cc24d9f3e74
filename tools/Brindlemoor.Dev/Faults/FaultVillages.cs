using System.Text.Json.Nodes;

namespace Brindlemoor.Dev;

/// <summary>
/// The villages that the runs attack, made once: this computer's, before and after its first sync with the shared
/// folder, and the village of a second computer.
/// </summary>
internal sealed class FaultVillages
{
    private const int Villagers = 9;
    private const int OtherCount = 3;

    private static readonly RaceType[] Races =
        [RaceType.Human, RaceType.Elf, RaceType.Goblin, RaceType.Orc, RaceType.Gromkin, RaceType.Necromancer];

    private FaultVillages(string root)
    {
        Root = root;
        Home = Path.Combine(root, "home");
        Synced = Path.Combine(root, "home-synced");
        Cloud = Path.Combine(root, "cloud");
        Other = Path.Combine(root, "other");
    }

    public string Root { get; }

    /// <summary>This computer's data folder: a village of nine, never synced.</summary>
    public string Home { get; }

    /// <summary>The same after one run with the shared folder, which then holds its snapshots.</summary>
    public string Synced { get; }

    public string Cloud { get; }

    /// <summary>The second computer's data folder, with a village of its own.</summary>
    public string Other { get; }

    public List<string> HomeVillagers { get; private set; } = [];

    public List<string> OtherVillagers { get; private set; } = [];

    /// <summary>The id that this computer stamps its snapshots with.</summary>
    public string DeviceId { get; private set; } = "";

    /// <summary>This computer's player id, which its user file alone holds.</summary>
    public string PlayerId { get; private set; } = "";

    public static FaultVillages Make(string root, int seed, string display)
    {
        var villages = new FaultVillages(root);
        Grow(villages.Home, seed, Villagers);
        // The real game syncs this computer's village while the other computer's grows.
        Copy(villages.Home, villages.Synced);
        Directory.CreateDirectory(villages.Cloud);
        using (var game = new GameProcess(display, villages.Synced, villages.Cloud))
        {
            Grow(villages.Other, seed + 1, OtherCount);
            villages.Sync(game);
        }
        villages.HomeVillagers = SaveFiles.Villagers(Path.Combine(villages.Home, SaveFiles.World))!;
        villages.OtherVillagers = SaveFiles.Villagers(Path.Combine(villages.Other, SaveFiles.World))!;
        villages.PlayerId = (string)SaveFiles.Keys(Path.Combine(villages.Home, SaveFiles.User))!["ID"]!;
        return villages;
    }

    /// <summary>Copies a folder, links as links.</summary>
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    private static void Grow(string folder, int seed, int villagers)
    {
        using (var game = new HeadlessGame(new GameOptions { DataFolder = folder, Seed = seed }))
        {
            game.StageYoungVillage();
            for (var i = game.Villagers.Count; i < villagers; i++)
            {
                game.AddVillager(Races[i % Races.Length], (-8 + (2 * i), -6));
            }
            game.RunFor(5);
            if (AutoSaveManager.Current!.Save() != SaveOutcome.Saved)
            {
                throw new IOException("The village to attack could not be saved.");
            }
            Runtime.Quit();
        }
        var logs = Path.Combine(folder, "logs");
        if (Directory.Exists(logs))
        {
            Directory.Delete(logs, recursive: true);
        }
    }

    /// <summary>Plays this computer's village once in the real game with the shared folder, which uploads it on quitting.</summary>
    private void Sync(GameProcess game)
    {
        if (!game.AwaitScreen() || game.AwaitLog(TimeSpan.FromSeconds(30), "No dirty non-active villages") is null
            || game.Quit(TimeSpan.FromSeconds(30)) is null || game.ExitCode != 0)
        {
            throw new IOException($"The first sync did not finish: {game.ErrorOutput.Trim()}");
        }
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(Synced, SaveFiles.Settings)))!;
        DeviceId = (string)settings["cloud_device_id"]!;
        foreach (var snapshot in new[] { SaveFiles.WorldSnapshot, SaveFiles.UserSnapshot })
        {
            if (!File.Exists(Path.Combine(Cloud, snapshot)))
            {
                throw new IOException($"The first sync left no {snapshot}.");
            }
        }
        Directory.Delete(Path.Combine(Synced, "logs"), recursive: true);
    }
}
