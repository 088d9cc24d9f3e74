/*
 * Checks which folders can serve as the cloud, and what the game does when the files in one are
 * lost, damaged, swapped or planted by someone else. Most tests go the same way: computer A plays
 * until its village is in the folder, the test tampers with the files there, and then A, or B with
 * a data folder of its own, starts again. Play runs a game and quits it, which may upload, while
 * Launch hands the game to the test to dispose. The checks cover both what the game reports and
 * that the files it must leave alone keep their bytes.
 */
using System.Text;
using System.Text.Json.Nodes;
using Gromkin.UI;

namespace Brindlemoor.Tests;

/// <summary>Signing in by naming a folder, and what the folder's files are taken to say.</summary>
public sealed class SharedFolderTests : IDisposable
{
    private readonly SharedCloud _cloud = new();

    public void Dispose() => _cloud.Dispose();

    /// <summary>
    /// The file that makes a folder a cloud. Without it a known folder counts as absent, and with
    /// another id in it the folder is another player's.
    /// </summary>
    private string Marker => Path.Combine(_cloud.Folder, SharedFolder.MarkerFile);

    /// <summary>
    /// Each kind of unusable folder, with the key of the text that the settings must show for it.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "none", "settings/cloud_signin" },
        { "missing", "settings/cloud_folder_missing" },
        { "a file", "settings/cloud_folder_not_folder" },
        { "the data folder", "settings/cloud_folder_is_data" },
        { "inside the data folder", "settings/cloud_folder_is_data" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void NoFolderIsMadeOrMarkedToSignInAndTheSettingsSayWhatIsWrong(string folder, string told)
    {
        using var dataFolder = new TempFolder("brindlemoor-data-");
        var data = dataFolder.Path;
        // Only the last arm, for a folder inside the data folder, creates anything. The others
        // must meet the disk as it is.
        var named = folder switch
        {
            "none" => null,
            "missing" => Path.Combine(_cloud.Folder, "not mounted"),
            "a file" => Path.Combine(_cloud.Folder, SharedFolder.MarkerFile),
            "the data folder" => data,
            _ => Directory.CreateDirectory(Path.Combine(data, "cloud")).FullName,
        };
        // Makes the "a file" case true, since that case names this very file as its folder.
        File.WriteAllText(Path.Combine(_cloud.Folder, SharedFolder.MarkerFile), Guid.NewGuid().ToString());
        using var game = new TestGame(new GameOptions
        {
            DataFolder = data,
            Configure = host => host.CloudFolder = named,
            Started = SharedCloud.RunCloudWorkInline,
        });
        game.RunFor(1);

        Assert.False(GameServiceAuth.IsAuthenticated);
        // Naming no folder counts as not wanting to sign in. A folder that cannot be used is an
        // error.
        Assert.Equal(named is null ? "Canceled" : "InternalError", GameServiceAuth.LastSilentSignInStatus);
        // Searched through all subfolders, so it covers both the data folder and the one made
        // inside it.
        Assert.Empty(Directory.EnumerateFiles(data, SharedFolder.MarkerFile, SearchOption.AllDirectories));
        // Matters for the missing folder only: creating it would pass off an unmounted drive as an
        // empty cloud.
        Assert.False(named is not null && folder == "missing" && Directory.Exists(named));
        game.Player.Click("SettingsButton");
        game.RunUntil(() => Player.Sees(Translator.Get(told)), 3);
    }

    /// <summary>
    /// A tilde counts only when it is the whole text or stands before a slash. So "~/" becomes
    /// "player-home/", while "~ivy/Cloud" and a tilde further on stay as typed. Dots, variables and
    /// shell signs are kept as plain text.
    /// </summary>
    [Theory]
    [InlineData("~", "player-home")]
    [InlineData("~/", "player-home/")]
    [InlineData("~/Cloud/Brindlemoor", "player-home/Cloud/Brindlemoor")]
    [InlineData("~/Cloud/../Saves", "player-home/Cloud/../Saves")]
    [InlineData("~ivy/Cloud", "~ivy/Cloud")]
    [InlineData("~Cloud", "~Cloud")]
    [InlineData("Drives/~/Cloud", "Drives/~/Cloud")]
    [InlineData("$HOME/Cloud", "$HOME/Cloud")]
    [InlineData("~/$(touch x)/*", "player-home/$(touch x)/*")]
    [InlineData("", "")]
    public void ATypedFolderThatStartsWithATildeIsInTheHomeFolderAndNothingElseIsExpanded(string typed, string meant)
    {
        Assert.Equal(meant, GameService.InHome(typed, "player-home"));
        // Without a home folder to go by, the text is taken as it is.
        Assert.Equal(typed, GameService.InHome(typed, ""));
    }

    [Fact]
    public void AFolderThatHasLostItsMarkerIsADriveThatIsNotThereAndNotAnEmptyCloud()
    {
        // The first play signs in and uploads, so A knows this folder from here on. That is why a
        // missing marker then means a lost drive and not a new cloud.
        _cloud.A.Play(game => game.Settle());
        File.Delete(Marker);

        _cloud.A.Play(game =>
        {
            Assert.False(GameServiceAuth.IsAuthenticated);
            Assert.Equal("InternalError", GameServiceAuth.LastSilentSignInStatus);
        });
        // Nor when the command line writes the folder another way.
        using (new TestGame(new GameOptions
        {
            DataFolder = _cloud.A.DataFolder,
            Configure = host => (host.Settings, host.CloudFolder) = (_cloud.A.Settings, _cloud.Folder + Path.DirectorySeparatorChar),
            Started = SharedCloud.RunCloudWorkInline,
        }))
        {
            Assert.False(GameServiceAuth.IsAuthenticated);
        }
        // Neither start may write a new marker, and the village in the folder is still there for
        // when the drive returns.
        Assert.False(File.Exists(Marker));
        Assert.True(File.Exists(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))));
    }

    [Fact]
    public void AnotherPlayersFolderForgetsAllThatWasRecordedOfThisOnesCloud()
    {
        _cloud.A.Play(game =>
        {
            // Leaves two things on record, the upload time of slot 1 and a delete owed for slot 2,
            // so that there is something to forget.
            game.Settle();
            CloudSaveManager.QueuePendingDelete(2);
        });
        // Another id in the marker is all that tells one player's folder from another's.
        File.WriteAllText(Marker, Guid.NewGuid().ToString());

        _cloud.A.Play(game =>
        {
            Assert.True(GameServiceAuth.IsAuthenticated);
            // Zero means that no upload is on record.
            Assert.Equal(0, CloudSyncState.GetSlotUploadTicks(1));
            Assert.Empty(CloudSyncState.GetPendingDeletes());
            // So the village there is not taken for a later state of this one.
            game.RunUntil(() => Player.Sees("#keep-local-btn"), 5);
        });
    }

    public static TheoryData<string> Damage =>
        ["empty", "short", "altered", "oversized", "of another kind", "dated at the end of time", "dated before any clock"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedSnapshotIsUnreadableNeverMissingAndBlocksTheUpload(string damage)
    {
        var path = _cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1));
        _cloud.A.Play(game => game.Settle());
        var sound = File.ReadAllBytes(path);
        // Each arm breaks another check. "short" keeps 40 bytes, "altered" flips one bit of the
        // last byte and keeps the length, and "oversized" goes 2048 bytes past the limit. The last
        // arm, "of another kind", replaces the first 8 bytes. The two redated ones are well formed
        // and wrong only in their time.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "short" => sound[..40],
            "altered" => [.. sound[..^1], (byte)(sound[^1] ^ 1)],
            "oversized" => new byte[CloudSaveManager.MaxCompressedBytes + 2048],
            "dated at the end of time" => Redated(path, DateTime.MaxValue.Ticks),
            "dated before any clock" => Redated(path, 1),
            _ => [.. "NOTASNAP"u8, .. sound[8..]],
        };
        File.WriteAllBytes(path, damaged);

        _cloud.A.Play(game =>
        {
            // Stays null until the callback has run, which tells "no answer yet" from an answer.
            CloudSaveMetadata? seen = null;
            CloudSaveManager.Instance!.GetSnapshotMetadata(CloudSaveManager.WorldSnapshotName(1), metadata => seen = metadata);
            game.RunUntil(() => seen is not null, 5);
            // The check failed and the file is not called absent without a reason: a snapshot
            // taken for missing would leave the way free to upload over it.
            Assert.True(seen!.Value is { CheckFailed: true, Exists: false, IsDamaged: true });
            // Gives the quit something new to send, so that the unchanged file below means the
            // upload was held back.
            game.Stock["wood"] = 5;
        });

        // Nor did the quit send the village over it.
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    /// <summary>A snapshot as another computer could write it: whole and summed, but with another time.</summary>
    private static byte[] Redated(string path, long ticks)
    {
        // The path must still hold a readable snapshot, so this has to run before the damaged
        // bytes are written there.
        var snapshot = SnapshotFile.Read(path)!;
        return SnapshotFile.Encode(snapshot with { Version = snapshot.Version with { Ticks = ticks } });
    }

    public static TheoryData<string> Unloadable => ["a map of another size", "no world"];

    /// <summary>
    /// A whole file in the cloud that loads as damaged. A fresh install once restored it, set it aside, began a new
    /// village, counted as a fresh install again and restored it again, every second and a half, for ever.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unloadable))]
    public void ACloudVillageThatCannotBeLoadedIsTriedOnceToldAndLeftInTheCloud(string damage)
    {
        var path = _cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1));
        _cloud.A.Play(game => game.Settle());
        var snapshot = SnapshotFile.Read(path)!;
        var world = Encoding.UTF8.GetString(SaveBundle.Unpack(snapshot.Bundle).File);
        // The checksum and the seal belong to the old text, so they are taken out before the map
        // grows from 56 to 57. If either is missing, the test stops here instead of planting some
        // other damage. In the raw string, three braces insert a value and a single one is plain
        // text.
        var edited = damage == "no world"
            ? $$$"""{"format":"brindlemoor-save","version":{{{SaveStore.Version}}},"keys":{"world_had_villager":true}}"""
            : JsonNode.Parse(world)!.AsObject() is var file && file.Remove("checksum") && file.Remove("seal")
                ? file.ToJsonString().Replace("\"MapDimensions\":[56,56]", "\"MapDimensions\":[57,57]")
                : throw new InvalidDataException(world[..100]);
        // Packed and encoded anew, so the snapshot itself is sound and only the world inside it
        // cannot be loaded.
        File.WriteAllBytes(path, SnapshotFile.Encode(snapshot with { Bundle = SaveBundle.Pack(Encoding.UTF8.GetBytes(edited)) }));
        var planted = File.ReadAllBytes(path);
        // Without the player's file, which says that a village was saved, each start here is a fresh install.
        File.Delete(_cloud.SnapshotPath(CloudSaveManager.UserSnapshotName));

        // The first start takes the cloud's village and finds it damaged. The second again has no
        // world file, as the loop deletes it, and must not take the same copy once more.
        for (var launch = 0; launch < 2; launch++)
        {
            using var game = _cloud.B.Launch();
            if (launch == 0)
            {
                game.RunUntil(() => Scene.Current.Name == "Main" && UIRoot.Context is { } ui
                    && ui.NotificationState.Notifications.Any(shown => shown.Text == Translator.Get(SaveNotice.Damaged)), 10);
            }
            // Long enough for several rounds, if the restoring were to repeat.
            game.RunFor(10);
            Assert.All(game.TakeErrors(), error => Assert.Contains("damaged", error));
            // Play goes on, in a new village, and the cloud's copy stays as it was.
            Assert.Equal("Main", Scene.Current.Name);
            Assert.Null(World.Instance.Structures.GetTile(HeadlessGame.StockpileCell));
            // Still one after the second start, so the copy was set aside only once over both.
            Assert.Single(Directory.GetFiles(_cloud.B.DataFolder, SaveSlots.LegacyGameFile + ".damaged*"));
            if (launch == 0)
            {
                // Plays past one autosave, to show that the new village is saved here while the
                // cloud's copy keeps its bytes.
                game.RunFor(SaveManager.AutoSaveInterval + 5);
                Assert.True(File.Exists(Path.Combine(_cloud.B.DataFolder, SaveSlots.LegacyGameFile)));
            }
            else
            {
                // The next start finds the cloud's copy and no village here, and offers nothing: it was tried.
                Assert.False(SaveManager.Instance.HasUnresolvedCloudRecovery);
            }
            Assert.Equal(planted, File.ReadAllBytes(path));
            // Killed, and the new village lost with its disk.
            File.Delete(Path.Combine(_cloud.B.DataFolder, SaveSlots.LegacyGameFile));
        }
    }

    [Fact]
    public void APlayerFileFromTheCloudThatProvesDamagedIsSetAsideOnceAndNotTakenAgain()
    {
        var path = _cloud.SnapshotPath(CloudSaveManager.UserSnapshotName);
        _cloud.A.Play(game => game.Settle());
        // With the world gone, the player's file is all that B can take from the cloud.
        File.Delete(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1)));
        var snapshot = SnapshotFile.Read(path)!;
        var user = JsonNode.Parse(SaveBundle.Unpack(snapshot.Bundle).File)!.AsObject();
        user.Remove("checksum");
        user.Remove("seal");
        // The file remains valid JSON, but holds a word where a slot number belongs, so the damage
        // shows only when the value is read. The checksum and the seal went first, as they would
        // no longer fit.
        user["keys"]!["active_save_slot"] = "two";
        File.WriteAllBytes(path, SnapshotFile.Encode(snapshot with { Bundle = SaveBundle.Pack(Encoding.UTF8.GetBytes(user.ToJsonString())) }));

        using var game = _cloud.B.Launch();
        game.RunFor(10);

        Assert.Equal("Main", Scene.Current.Name);
        // A single file after ten seconds of play shows that the cloud's copy was not fetched and
        // set aside again.
        Assert.Single(Directory.GetFiles(_cloud.B.DataFolder, SaveManager.UserSaveFile + ".damaged*"));
        Assert.All(game.TakeErrors(), error => Assert.Contains("damaged", error));
    }

    [Theory]
    [InlineData("main_save_slot1")]
    [InlineData(CloudSaveManager.UserSnapshotName)]
    public void ALinkThatAnotherComputerPutsWhereADraftWouldGoIsNeverWrittenThrough(string snapshot)
    {
        _cloud.A.Play(game => game.Settle());
        // Every snapshot names the computer that wrote it, and so the draft's name as it was.
        var device = SnapshotFile.Read(_cloud.SnapshotPath(snapshot))!.Version.Writer;
        var planted = Path.Combine(_cloud.Folder, $"{snapshot}.snapshot.{device}.tmp");
        // The link leads to A's own world file, so a draft written through it would replace the
        // village with a snapshot.
        File.CreateSymbolicLink(planted, _cloud.A.WorldFile);

        // A changed stock makes the quit save and upload, which is when a draft is written.
        _cloud.A.Play(game => game.Stock["wood"] = 7);

        SaveStore.CheckContent(File.ReadAllBytes(_cloud.A.WorldFile));
        // The link is still there and still leads to the same file, so it was neither followed nor
        // replaced.
        Assert.Equal(_cloud.A.WorldFile, new FileInfo(planted).LinkTarget);
        Assert.True(SnapshotFile.Read(_cloud.SnapshotPath(snapshot)) is { Bundle.Length: > 0 });
        _cloud.A.Play(game => Assert.Equal(7, game.Stock["wood"]));
    }

    /// <summary>
    /// Pairs both the world snapshot and the marker with every kind of thing that is not a plain
    /// file.
    /// </summary>
    public static TheoryData<string, string> NoFiles()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { "main_save_slot1.snapshot", SharedFolder.MarkerFile })
        {
            foreach (var kind in NotAFile.Kinds)
            {
                cases.Add(file, kind);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(NoFiles))]
    public void WhatIsNoFileInTheCloudFolderIsNeverOpened(string file, string kind)
    {
        using var elsewhere = new TempFolder("brindlemoor-elsewhere-");
        _cloud.A.Play(game => game.Settle());
        var path = Path.Combine(_cloud.Folder, file);
        // Read before the planting, as the path holds no plain file afterwards.
        var sound = File.ReadAllBytes(path);
        NotAFile.Plant(kind, path, elsewhere.Path);

        _cloud.A.Play(game =>
        {
            if (file == SharedFolder.MarkerFile)
            {
                Assert.False(GameServiceAuth.IsAuthenticated);
                // Without a sign-in there is no snapshot to ask about. This leaves only the play,
                // and the checks after it still run.
                return;
            }
            CloudSaveMetadata? seen = null;
            CloudSaveManager.Instance!.GetSnapshotMetadata(CloudSaveManager.WorldSnapshotName(1), metadata => seen = metadata);
            game.RunUntil(() => seen is not null, 5);
            Assert.True(seen!.Value is { CheckFailed: true, Exists: false, IsDamaged: true });
            game.Stock["wood"] = 5;
        });

        // Nothing was sent over it or through it.
        Assert.True(NotAFile.Stands(path));
        // The real content now lies outside the cloud folder, and its unchanged bytes show that
        // nothing was written through to it.
        Assert.Equal(sound, File.ReadAllBytes(Path.Combine(elsewhere.Path, file)));
    }

    [Fact]
    public void ADeleteThatDidNotReachTheFolderIsOwedUntilItDoes()
    {
        var path = _cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1));
        _cloud.A.Play(game => game.Settle());
        using (var game = _cloud.A.Launch())
        {
            // The drive goes away while the game is running.
            File.Move(Marker, Marker + ".away");
            // The marker is away, so the snapshot cannot be deleted now. The slot goes on the list
            // of owed deletes instead.
            SaveManager.Instance.DeleteSlot(1);
            game.AwaitVillage();
            game.RunFor(2);
            Assert.Equal([1], CloudSyncState.GetPendingDeletes());
            // Killed before the new village in its place was saved, so the slot stays empty.
        }
        Assert.True(File.Exists(path));

        // The same marker returns with the same id. Another id would make this another player's
        // folder, and the owed delete would be forgotten.
        File.Move(Marker + ".away", Marker);
        _cloud.A.Play(game =>
        {
            // Nothing asks for the delete here: signing in again has to be enough to carry it out.
            game.RunFor(2);
            Assert.Empty(CloudSyncState.GetPendingDeletes());
            Assert.False(File.Exists(path));
        });
    }

    [Fact]
    public void TheSyncButtonSetsADamagedSnapshotAsideAndSendsTheVillageInItsPlace()
    {
        var path = _cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1));
        _cloud.A.Play(game => game.Settle());
        // Cut to 40 bytes, a length that also serves to recognise the copy set aside at the end.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);

        _cloud.A.Play(game =>
        {
            var outcome = (SyncOutcome?)null;
            // A sync that the player asks for may replace a damaged snapshot, which the upload on
            // quitting must leave alone.
            CloudSaveManager.Instance!.SyncNow(result => outcome = result);
            game.RunUntil(() => outcome is not null, 10);
            Assert.Equal(SyncOutcome.Synced, outcome);
        });

        Assert.True(SnapshotFile.Read(path) is { Bundle.Length: > 0 });
        // The damaged copy is kept beside it, under a name that is no snapshot's.
        Assert.Contains(Directory.EnumerateFiles(_cloud.Folder), file => file != path && new FileInfo(file).Length == 40);
    }
}
