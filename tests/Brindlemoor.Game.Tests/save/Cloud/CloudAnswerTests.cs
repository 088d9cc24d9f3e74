namespace Brindlemoor.Tests;

/// <summary>What becomes of the player's answers, and of deletes, while the cloud is slow or fails.</summary>
public sealed class CloudAnswerTests : IDisposable
{
    private static readonly string World = CloudSaveManager.WorldSnapshotName(1);

    /// <summary>A popup takes no answer until it has settled, so a player's click comes a moment after it shows.</summary>
    private const double PopupSettleSeconds = Gromkin.UI.PopupBase.SettleMs / 1000.0 + 0.05;

    private readonly MemoryCloud _memory = new();
    private readonly SharedCloud _cloud;
    private readonly List<(string Kind, string Name)> _asked = [];
    private readonly byte[] _theirs;

    public CloudAnswerTests()
    {
        _cloud = new SharedCloud(_memory);
        // A village of A's, in the cloud and on A.
        using (var game = _cloud.A.Launch())
        {
            game.Settle();
            game.Stock["wood"] = 10;
            Runtime.Quit();
        }
        Assert.True(_memory.Snapshots.ContainsKey(World));

        // The same village as another computer went on with it, which A has never seen.
        var mine = File.ReadAllBytes(_cloud.A.WorldFile);
        using (var game = _cloud.A.Launch())
        {
            game.Stock["wood"] = 99;
            AutoSaveManager.Current!.Save();
            _theirs = CloudSaveManager.BundleWorld(1)!;
        }
        File.WriteAllBytes(_cloud.A.WorldFile, mine);
    }

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public void ADownloadThatAnswersAfterItsTimeoutWritesNothing()
    {
        OtherComputerSaved();
        var before = File.ReadAllBytes(_cloud.A.WorldFile);
        using var game = _cloud.A.Launch();
        game.RunUntil(() => Player.Sees("#keep-cloud-btn"), 5);
        game.RunFor(PopupSettleSeconds);
        SlowCloud(reads: CloudSaveManager.SyncTimeoutSeconds + 10);

        game.Player.Click("#keep-cloud-btn");
        game.RunFor(CloudSaveManager.SyncTimeoutSeconds + 20);

        var errors = game.TakeErrors();
        Assert.Contains(errors, error => error.Contains("never returned"));
        Assert.Contains(_asked, asked => asked == ("Read", World));
        Assert.Equal(before, File.ReadAllBytes(_cloud.A.WorldFile));
        Assert.Equal("Main", Scene.Current.Name);
        Assert.Equal(10, game.Stock["wood"]);
    }

    [Fact]
    public void AnAnswerInFlightIsTheOnlyOneTaken()
    {
        OtherComputerSaved();
        using var game = _cloud.A.Launch();
        game.RunUntil(() => Player.Sees("#keep-local-btn"), 5);
        game.RunFor(PopupSettleSeconds);
        SlowCloud(commits: 5);

        game.Player.Click("#keep-local-btn");
        SaveManager.Instance.ResolveConflict(SaveManager.Instance.ConflictNotifications[0].Id, CloudConflictChoice.KeepCloud);
        game.RunFor(15);

        Assert.DoesNotContain(_asked, asked => asked.Kind == "Read");
        Assert.Equal(GameService.DeviceId, _memory.Snapshots[World].Version.Writer);
        Assert.False(SaveManager.Instance.HasUnresolvedCloudConflict);
        Assert.Equal(10, game.Stock["wood"]);
    }

    [Fact]
    public void AnOwedDeleteSparesWhatAnotherComputerHasPutThereSince()
    {
        // Deleted while the cloud could not be reached: owed, and the deleted village is not offered back.
        using (var game = _cloud.A.Launch())
        {
            _memory.Mood = (kind, _) => new CloudMood(Fails: kind == "Delete");
            SaveManager.Instance.DeleteSlot(1);
            game.AwaitVillage();
            game.RunFor(3);
            Assert.Equal([1], CloudSyncState.GetPendingDeletes());
            Assert.False(Player.Sees("#accept-btn"));
        }
        OtherComputerSaved();

        using (var game = _cloud.A.Launch())
        {
            game.RunFor(3);
            Assert.Empty(CloudSyncState.GetPendingDeletes());
            Assert.True(_memory.Snapshots.ContainsKey(World));
            // The other computer's village is offered instead.
            Assert.True(Player.Sees("#accept-btn"));
        }
    }

    /// <summary>Another computer commits its later state of the village over A's copy.</summary>
    private void OtherComputerSaved()
    {
        var mine = _memory.Snapshots[World];
        _memory.Put(World, mine with { Version = mine.Version.Next(mine.Version.Ticks, "other computer"), Bundle = _theirs });
    }

    private void SlowCloud(double reads = 0, double commits = 0) => _memory.Mood = (kind, name) =>
    {
        _asked.Add((kind, name));
        return new CloudMood(Delay: (kind, name) switch { ("Read", var read) when read == World => reads, ("Commit", _) => commits, _ => 0 });
    };
}
