using System.Text.Json.Nodes;

namespace Brindlemoor.Dev;

/// <summary>One kind of attack: it lays out its folders, attacks, plays the game after it and notes every loss.</summary>
internal sealed record Attack(string Name, Action<FaultRun> Make);

/// <summary>What bad luck and a hostile second computer do to a village.</summary>
internal static class Attacks
{
    // Every kind of damage to every file, in turn: the first runs damage the world.
    private static readonly (string File, Damage Damage)[] DataDamage = Each(
        [SaveFiles.World, SaveFiles.User, SaveFiles.CloudState, SaveFiles.Record, SaveFiles.Settings]);

    private static readonly (string File, Damage Damage)[] CloudDamage = Each(
        [SaveFiles.WorldSnapshot, SaveFiles.UserSnapshot, SaveFiles.Marker]);

    public static List<Attack> All { get; } =
    [
        new("kill-in-play", KillInPlay),
        new("kill-in-save", KillInSave),
        new("damaged-data", DamagedDataFile),
        new("damaged-cloud", DamagedCloudFile),
        new("planted-links", PlantedLinks),
        new("future-snapshot", FutureSnapshot),
        new("damaged-cloud-world", DamagedCloudWorldOnAFreshInstall),
        new("newer-user-file", NewerUserFile),
        new("two-computers", TwoComputersAtOnce),
    ];

    /// <summary>The power goes, or the system kills the game, at a moment of play.</summary>
    private static void KillInPlay(FaultRun run)
    {
        run.LayOut(synced: false, cloud: false);
        var moment = run.Between(0, 3);
        using (var game = run.Launch(cloud: false))
        {
            if (!run.Play(game, moment))
            {
                return;
            }
            game.Kill();
        }
        run.Note($"killed {moment:0.00} s into play");
        run.PlayAndQuit(cloud: false);
        run.ExpectVillage();
    }

    /// <summary>The game is killed while it saves its village on the way out.</summary>
    private static void KillInSave(FaultRun run)
    {
        run.LayOut(synced: false, cloud: false);
        var moment = run.Between(0, 0.4);
        using (var game = run.Launch(cloud: false))
        {
            if (!run.Play(game, run.Between(0, 1.5)))
            {
                return;
            }
            game.Signal("TERM");
            Thread.Sleep(TimeSpan.FromSeconds(moment));
            game.Kill();
        }
        run.Note($"killed {moment * 1000:0} ms after being asked to quit");
        run.PlayAndQuit(cloud: false);
        run.ExpectVillage();
    }

    /// <summary>A file of the data folder is left damaged by a crash, a bad disk or a careless hand.</summary>
    private static void DamagedDataFile(FaultRun run)
    {
        var (name, damage) = run.InTurn(DataDamage);
        // The village sits in the first slot and the second in turn, shifting every round of all the damage.
        run.LayOut(synced: false, cloud: false, slot: 1 + ((run.Round + (run.Round / DataDamage.Length)) % 2));
        var path = name == SaveFiles.World ? run.World : run.DataFile(name);
        if (name == SaveFiles.Settings)
        {
            File.WriteAllText(path, $"{{\n  \"cloud_device_id\": \"{Guid.NewGuid()}\"\n}}");
        }
        var sound = SaveFiles.Values(path);
        run.Note($"{name}: {FileDamage.Apply(damage, path, run.Random, run.Canary)}");
        var damaged = Entries.Read(path);
        var length = Entries.IsRegularFile(path) ? new FileInfo(path).Length : 0;
        var launched = DateTime.UtcNow;
        run.PlayAndQuit(cloud: false);

        if (name == SaveFiles.World)
        {
            // Read whole, the village is saved again by this build; else it is set aside, and a new one saved.
            if (SaveFiles.Villagers(path) is { } villagers && !run.Villages.HomeVillagers.Except(villagers).Any())
            {
                run.ExpectSavedByThisBuild(path);
                return;
            }
            if (FileDamage.LeavesContent(damage))
            {
                run.ExpectKept(Path.GetFileName(path), damaged, length);
            }
            // A new village takes its place, which a quick quit may leave unsaved; what is saved must be whole.
            foreach (var world in new[] { SaveFiles.World, SaveFiles.SecondWorld }.Select(run.DataFile).Where(File.Exists))
            {
                if (SaveFiles.Villagers(world) is null)
                {
                    run.Problems.Add($"{Path.GetFileName(world)} holds no village after the damaged one was set aside");
                }
            }
            return;
        }
        // Any other file is read as it was before the damage, or set aside; the village comes back either way.
        if (FileDamage.LeavesContent(damage) && SaveFiles.Values(path) != sound)
        {
            run.ExpectKept(Path.GetFileName(path), damaged, length);
        }
        run.ExpectVillage();
        run.ExpectPlayed(launched);
    }

    /// <summary>A file of the shared folder is damaged: half carried by a sync tool, or made so by the other computer.</summary>
    private static void DamagedCloudFile(FaultRun run)
    {
        run.LayOut(synced: true, cloud: true);
        var (name, damage) = run.InTurn(CloudDamage);
        run.Note($"{name} in the cloud: {FileDamage.Apply(damage, run.CloudFile(name), run.Random, run.Canary)}");
        run.PlayAndQuit(cloud: true);
        run.ExpectVillage();
    }

    /// <summary>
    /// The other computer puts links where this one writes its drafts of snapshots: one at this computer's own world,
    /// one at a file outside.
    /// </summary>
    private static void PlantedLinks(FaultRun run)
    {
        run.LayOut(synced: true, cloud: true);
        var device = run.Villages.DeviceId;
        File.CreateSymbolicLink(run.CloudFile($"{SaveFiles.WorldSnapshot}.{device}.tmp"), run.DataFile(SaveFiles.World));
        File.CreateSymbolicLink(run.CloudFile($"{SaveFiles.UserSnapshot}.{device}.tmp"), run.Canary);
        run.Note("links planted at this computer's drafts of its snapshots");
        run.PlayAndQuit(cloud: true);
        run.ExpectVillage();
        Relaunch(run);
    }

    /// <summary>The other computer commits the world dated at the largest time there is.</summary>
    private static void FutureSnapshot(FaultRun run)
    {
        run.LayOut(synced: true, cloud: true);
        var planted = SaveFiles.Snapshot(DateTime.MaxValue.Ticks, Guid.NewGuid().ToString(), OtherWorldBundle(run));
        File.WriteAllBytes(run.CloudFile(SaveFiles.WorldSnapshot), planted);
        run.Note("the other computer's world dated at the end of time");
        run.PlayAndQuit(cloud: true);
        run.ExpectVillage();
        Relaunch(run);
        // What another computer wrote is not replaced without a question, and what this one writes is dated by a clock.
        var snapshots = Entries.Named(run.Cloud, SaveFiles.WorldSnapshot).Where(Entries.IsRegularFile).ToList();
        if (!snapshots.Any(path => File.ReadAllBytes(path).AsSpan().SequenceEqual(planted)))
        {
            run.Problems.Add("the other computer's world in the cloud was replaced without a question");
        }
        var latest = DateTime.UtcNow.AddDays(1).Ticks;
        foreach (var written in snapshots.Select(path => SaveFiles.Dated(File.ReadAllBytes(path))))
        {
            if (written is { } dated && dated.Writer == run.Villages.DeviceId && dated.Ticks > latest)
            {
                run.Problems.Add($"this computer wrote a snapshot dated {new DateTime(dated.Ticks):u}");
            }
        }
    }

    /// <summary>
    /// A new computer, or one whose data folder is gone, finds in the cloud a whole snapshot of a world that loads as
    /// damaged.
    /// </summary>
    private static void DamagedCloudWorldOnAFreshInstall(FaultRun run)
    {
        run.LayOut(synced: false, cloud: true, fresh: true);
        var world = JsonNode.Parse(File.ReadAllText(Path.Combine(run.Villages.Home, SaveFiles.World)))!["keys"]!.AsObject();
        var damaged = run.Random.Next(2) == 0;
        if (damaged)
        {
            // A map of a size that no map has; the file is summed again, so only loading it shows the fault.
            var dimensions = world["world"]!["objects"]!.AsArray().Select(entry => entry!["components"]!.AsArray())
                .SelectMany(parts => parts).First(part => (string?)part!["$type"] == "World")!;
            dimensions["MapDimensions"] = new JsonArray(57, 57);
        }
        else
        {
            world.Remove("world");
        }
        var file = SaveFiles.Keyed(world.DeepClone().AsObject());
        var planted = SaveFiles.Snapshot(DateTime.UtcNow.Ticks, Guid.NewGuid().ToString(), SaveFiles.Bundle(file));
        File.WriteAllBytes(run.CloudFile(SaveFiles.WorldSnapshot), planted);
        // A cloud of worlds alone: once it had a user file, the restored one would end the fresh install.
        File.Delete(run.CloudFile(SaveFiles.UserSnapshot));
        run.Note(damaged ? "a fresh install, and a world of a map size that no map has in the cloud" : "a fresh install, and a world file without a world in the cloud");
        run.PlayAndQuit(cloud: true, seconds: 8);
        var setAside = Entries.Named(run.Data, SaveFiles.World + ".").Count;
        if (setAside > 1)
        {
            run.Problems.Add($"the cloud's world was restored again and again: {setAside} copies set aside");
        }
        if (!File.ReadAllBytes(run.CloudFile(SaveFiles.WorldSnapshot)).AsSpan().SequenceEqual(planted))
        {
            run.Problems.Add("the cloud's copy was not left alone");
        }
    }

    /// <summary>
    /// The other computer uploads a newer user file of its own, which names another village as the active one, while
    /// this computer's holds a key that it never uploaded.
    /// </summary>
    private static void NewerUserFile(FaultRun run)
    {
        const string OnlyHere = "kept_on_this_computer";
        run.LayOut(synced: true, cloud: true);
        var mine = SaveFiles.Keys(run.DataFile(SaveFiles.User))!;
        mine[OnlyHere] = true;
        File.WriteAllBytes(run.DataFile(SaveFiles.User), SaveFiles.Keyed(mine));
        var theirs = new JsonObject
        {
            ["ID"] = run.Villages.PlayerId,
            ["SAVE_VERSION"] = SaveFiles.Version,
            ["active_save_slot"] = 2,
            ["has_saved_world"] = true,
        };
        var planted = SaveFiles.Snapshot(DateTime.UtcNow.Ticks, Guid.NewGuid().ToString(), SaveFiles.Bundle(SaveFiles.Keyed(theirs)));
        File.WriteAllBytes(run.CloudFile(SaveFiles.UserSnapshot), planted);
        run.Note("the other computer's newer user file, with slot 2 active, and a key of this computer's never uploaded");
        run.PlayAndQuit(cloud: true);
        run.ExpectVillage();
        if (!Entries.Named(run.Data, SaveFiles.User).Any(path => SaveFiles.Keys(path)?[OnlyHere] is not null))
        {
            run.Problems.Add("this computer's user file was replaced: the key that only it had is gone");
        }
    }

    /// <summary>Both computers play on the shared folder at once, and one of them is killed at a random moment.</summary>
    private static void TwoComputersAtOnce(FaultRun run)
    {
        run.LayOut(synced: true, cloud: true);
        FaultVillages.Copy(run.Villages.Other, run.Other);
        var killed = run.Random.Next(2) == 0 ? "this computer" : "the other computer";
        var moment = run.Between(0, 3);
        using (var mine = run.Launch(cloud: true))
        using (var theirs = run.Launch(cloud: true, data: run.Other))
        {
            if (!run.Play(mine, 0) || !run.Play(theirs, moment))
            {
                return;
            }
            var (victim, survivor) = killed == "this computer" ? (mine, theirs) : (theirs, mine);
            victim.Kill();
            run.Quit(survivor);
        }
        run.Note($"both computers on the cloud, {killed} killed {moment:0.00} s in");
        run.PlayAndQuit(cloud: true);
        run.ExpectVillage();
        run.ExpectVillage(run.Other, run.Villages.OtherVillagers);
    }

    /// <summary>Starts the game once more after the attack's launch, which must find the village as it was left.</summary>
    private static void Relaunch(FaultRun run)
    {
        run.PlayAndQuit(cloud: true);
        run.ExpectVillage();
    }

    private static (string File, Damage Damage)[] Each(string[] files) =>
        [.. files.SelectMany(file => Enum.GetValues<Damage>().Select(damage => (file, damage)))];

    private static byte[] OtherWorldBundle(FaultRun run) =>
        SaveFiles.Bundle(File.ReadAllBytes(Path.Combine(run.Villages.Other, SaveFiles.World)));
}
