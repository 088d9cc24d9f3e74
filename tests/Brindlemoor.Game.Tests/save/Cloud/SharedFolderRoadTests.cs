using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

/// <summary>A village's road from one computer to another and back, through a folder that both of them share.</summary>
public sealed class SharedFolderRoadTests : IDisposable
{
    private const string KeepCloud = "#keep-cloud-btn";
    private const string KeepLocal = "#keep-local-btn";
    private const string Accept = "#accept-btn";
    private const string Decline = "#decline-btn";

    private readonly SharedCloud _cloud = new();

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public void AVillageMovesToASecondComputerAndEveryQuestionIsAskedBeforeACopyIsLost()
    {
        // A quit sends the village, though the auto-save had not come round yet.
        _cloud.A.Play(game =>
        {
            game.Settle();
            game.Stock["wood"] = 123;
        });
        Assert.True(File.Exists(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))));
        Assert.True(File.Exists(_cloud.SnapshotPath(CloudSaveManager.UserSnapshotName)));

        // A fresh install gets it back by itself, and says so.
        _cloud.B.Play(game =>
        {
            game.RunUntil(() => Holds(game, 123), 10);
            game.RunUntil(() => Shows(Translator.Get("cloud/village_restored")), 5);
            game.Stock["wood"] = 200;
            SoundManager.Instance.SoundEnabled = false;
        });

        // The newer user file wins at once; the village that differs is a question, asked on the screen.
        _cloud.A.Play(game =>
        {
            game.RunUntil(() => Player.Sees(KeepCloud), 10);
            Assert.False(SoundManager.Instance.SoundEnabled);
            Assert.Equal(123, game.Stock["wood"]);
            game.Player.Click(KeepCloud);
            game.RunUntil(() => Holds(game, 200), 10);
            game.Stock["wood"] = 300;
        });

        // Keeping this computer's copy sends it, and the question is not asked again here.
        var sent = File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1)));
        _cloud.B.Play(game =>
        {
            game.RunUntil(() => Player.Sees(KeepLocal), 10);
            game.Player.Click(KeepLocal);
            game.RunUntil(() => !Player.Sees(KeepLocal) && !CloudSaveManager.Instance!.IsSyncing, 10);
            Assert.Equal(200, game.Stock["wood"]);
            Assert.NotEqual(sent, File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))));
            // That upload has just been made, yet the quit sends what is played after it.
            sent = File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1)));
            game.Stock["wood"] = 250;
        });
        Assert.NotEqual(sent, File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))));
        _cloud.B.Play(game =>
        {
            game.RunFor(3);
            Assert.False(Player.Sees(KeepLocal));
            Assert.Equal(250, game.Stock["wood"]);
        });

        // A computer that lost its village is offered the cloud's; declining it keeps the cloud's copy as it is.
        File.Delete(_cloud.A.WorldFile);
        var kept = File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1)));
        _cloud.A.Play(game =>
        {
            game.RunUntil(() => Player.Sees(Decline), 10);
            game.Player.Click(Decline);
            game.Settle();
            game.RunFor(SaveManager.AutoSaveInterval + 5);
            Assert.True(File.Exists(_cloud.A.WorldFile));
            // When the upload's turn comes, the new village would replace the cloud's, so that is asked instead.
            game.RunUntil(() => Player.Sees(KeepCloud), CloudSaveManager.MinSecondsBetweenSyncs);
            Assert.Equal(kept, File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))));
        });
        Assert.Equal(kept, File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))));

        File.Delete(_cloud.A.WorldFile);
        _cloud.A.Play(game =>
        {
            game.RunUntil(() => Player.Sees(Accept), 10);
            game.Player.Click(Accept);
            game.RunUntil(() => Holds(game, 250), 10);

            // A delete reaches the cloud, and takes nothing from the other computer.
            SaveManager.Instance.DeleteSlot(1);
            game.RunUntil(() => !File.Exists(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))), 5);
        });
        _cloud.B.Play(game =>
        {
            game.RunFor(3);
            Assert.Equal(250, game.Stock["wood"]);
            Assert.False(Player.Sees(Accept));
        });
    }

    /// <summary>
    /// The player file is one for all villages, and both computers change it. It once went from the cloud over this
    /// computer's without a question, losing what only this one had, and moved the village played with nothing said.
    /// </summary>
    [Fact]
    public void PlayerDataIsTakenFromTheCloudOnlyWhenNothingHereIsLostAndAMovedVillageIsTold()
    {
        _cloud.A.Play(game => game.Settle());
        _cloud.B.Play(game =>
        {
            game.RunUntil(() => Shows(Translator.Get("cloud/village_restored")), 10);
            SaveManager.Instance.SwitchToSlot(2, saveCurrent: true);
            game.AwaitVillage();
            game.Settle();
            game.Stock["wood"] = 222;
        });

        // Nothing has changed here since the last transfer: the cloud's player file is taken, and the move is told.
        // The village that it names is offered, as this computer has none in that slot.
        _cloud.A.Play(game =>
        {
            game.RunUntil(() => Shows(Translator.Get("cloud/village_moved", "2")), 10);
            game.RunUntil(() => Player.Sees(Accept), 5);
            game.Player.Click(Accept);
            game.RunUntil(() => Holds(game, 222), 10);
        });

        // Changed here while the cloud was away, and in the cloud by the other computer: that is asked.
        File.Move(Marker, Marker + ".away");
        _cloud.A.Play(_ => SoundManager.Instance.SoundEnabled = false);
        File.Move(Marker + ".away", Marker);
        _cloud.B.Play(game =>
        {
            SaveManager.Instance.SwitchToSlot(1, saveCurrent: true);
            game.AwaitVillage();
            game.RunFor(1);
        });
        _cloud.A.Play(game =>
        {
            game.RunUntil(() => Player.Sees(KeepLocal), 10);
            Assert.True(Shows(Translator.Get("cloud/conflict_player_body")));
            Assert.False(SoundManager.Instance.SoundEnabled);
            Assert.Equal((2, 2), (SaveManager.LoadedSlot, SaveSlots.ActiveSlot));
            game.Player.Click(KeepLocal);
            game.RunUntil(() => !Player.Sees(KeepLocal) && !CloudSaveManager.Instance!.IsSyncing, 10);
            Assert.Equal(222, game.Stock["wood"]);
        });
        _cloud.B.Play(game =>
        {
            game.RunUntil(() => Holds(game, 222), 10);
            Assert.False(SoundManager.Instance.SoundEnabled);
        });
    }

    [Fact]
    public void APlayerFileThatArrivesInTheCloudWhilePlayingIsNotSentOver()
    {
        _cloud.A.Play(game => game.Settle());
        var mine = Snapshots();
        _cloud.B.Play(game =>
        {
            game.RunUntil(() => Shows(Translator.Get("cloud/village_restored")), 10);
            SoundManager.Instance.SoundEnabled = false;
        });
        var theirs = File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.UserSnapshotName));
        foreach (var (name, bytes) in mine)
        {
            File.WriteAllBytes(_cloud.SnapshotPath(name), bytes);
        }

        _cloud.A.Play(game =>
        {
            // The sync tool brings the other computer's player file while this one plays.
            File.WriteAllBytes(_cloud.SnapshotPath(CloudSaveManager.UserSnapshotName), theirs);
            game.Stock["wood"] = 77;
        });

        Assert.Equal(theirs, File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.UserSnapshotName)));
        Assert.NotEqual(mine[CloudSaveManager.WorldSnapshotName(1)], File.ReadAllBytes(_cloud.SnapshotPath(CloudSaveManager.WorldSnapshotName(1))));
    }

    private string Marker => Path.Combine(_cloud.Folder, SharedFolder.MarkerFile);

    private Dictionary<string, byte[]> Snapshots() => new[] { CloudSaveManager.UserSnapshotName, CloudSaveManager.WorldSnapshotName(1) }
        .ToDictionary(name => name, name => File.ReadAllBytes(_cloud.SnapshotPath(name)));

    /// <summary>Whether the village on the screen has so much wood. Asked only of a village, so as to add nothing to the title.</summary>
    private static bool Holds(TestGame game, int wood) => Scene.Current.Name == "Main" && game.Stock["wood"] == wood;

    private static bool Shows(string text) =>
        OnScreen.Elements.OfType<Brindlemoor.Engine.Elements.Label>().Any(label => label.Text == text);
}
