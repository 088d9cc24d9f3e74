/*
 * Runs a whole game on a data folder of its own and checks what a restart, a new game, a deleted
 * slot and a failed save leave on disk, in play and on screen. The constructor starts the game
 * with a stockpile and builds a kitchen in it. That kitchen stands for the village: found again,
 * the village was kept, and null means that it was let go. The last two tests need no village and
 * check how a stored language and a record name are vetted.
 */
using Gromkin.UI;

namespace Brindlemoor.Tests;

public sealed class SaveRoadTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile();

    public SaveRoadTests() => _game.Build("kitchen", LivedInVillage.Kitchen);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The file that deleting slot 1 must remove, and whose bytes a failed save must not touch.
    /// </summary>
    private string WorldFile => Path.Combine(_game.DataFolder, SaveSlots.LegacyGameFile);

    [Fact]
    public void AVillageUnderAMinuteOldSurvivesARestartOfTheGame()
    {
        // The stock changes in memory only and the test saves nothing itself, so the restart has
        // to.
        _game.Stock["wood"] = 123;

        TheGame.Get().RestartGame();
        _game.AwaitVillage();

        Assert.Equal(123, _game.Stock["wood"]);
        Assert.NotNull(Kitchen());
    }

    [Fact]
    public void ANewGameForgetsTheVillageAndItsRecordAndSaysNothingOfIt()
    {
        SaveData.Get().CompleteTech("masonry", 1);
        // Puts the village and its record on disk first, as otherwise their absence after the new
        // game would prove nothing.
        Assert.True(TheGame.Get().Save());

        TheGame.Get().StartNewGame();
        _game.AwaitVillage();
        _game.RunFor(3);

        Assert.Null(Kitchen());
        Assert.False(SaveData.Get().IsTechCompleted("masonry"));
        Assert.False(File.Exists(Path.Combine(_game.DataFolder, SaveSlots.LegacyColonyName + SaveSystem.Extension)));
        Assert.Empty(UIRoot.Context!.NotificationState.Notifications);
    }

    [Fact]
    public void ADeletedSlotIsNotBroughtBackByTheSaveOnQuitting()
    {
        SaveManager.Instance.DeleteSlot(1);
        Assert.False(File.Exists(WorldFile));

        // The world file is already gone, so the kitchen could return only through a save made
        // while quitting.
        _game.Restart();

        Assert.Null(Kitchen());
    }

    [Theory]
    [InlineData("read-only", SaveNotice.FailedReadOnly)]
    [InlineData("full", SaveNotice.Failed)]
    public void AFailedSaveIsToldForWhatItIsAndKeepsThePlayerInTheVillage(string disk, string notice)
    {
        AutoSaveManager.Current!.Save();
        var before = File.ReadAllBytes(WorldFile);
        var hooked = 0;
        // Hooked after the good save above, so the count stays 0 only if no failed save raises the
        // event.
        SaveManager.Instance.OnSave += () => hooked++;
        using (disk == "full" ? BrokenDisk.Full(_game.DataFolder) : BrokenDisk.ReadOnly(_game.DataFolder))
        {
            Assert.Equal(SaveOutcome.Failed, AutoSaveManager.Current.Save());
            Assert.False(TheGame.Get().Save());
            // Switching slots and restarting both save first, so each must stop when that save
            // fails. Slot 1 stays active and the kitchen stands.
            SaveManager.Instance.SwitchToSlot(2, saveCurrent: true);
            TheGame.Get().RestartGame();
            _game.RunFor(3);
            // A save that failed half way takes its draft with it.
            Assert.DoesNotContain(Directory.GetFiles(_game.DataFolder), file => file.EndsWith(AtomicFile.DraftSuffix, StringComparison.Ordinal));
        }

        Assert.Equal(0, hooked);
        Assert.Equal(1, SaveSlots.ActiveSlot);
        Assert.NotNull(Kitchen());
        Assert.Equal(before, File.ReadAllBytes(WorldFile));
        var told = UIRoot.Context!.NotificationState.Notifications.Select(shown => shown.Text).ToList();
        Assert.Contains(Translator.Get(notice), told);
        string[] others = [SaveNotice.Failed, SaveNotice.FailedReadOnly, SaveNotice.FailedDisk];
        Assert.All(others.Where(other => other != notice), other => Assert.DoesNotContain(Translator.Get(other), told));
        Assert.NotEmpty(_game.TakeErrors());
    }

    [Fact]
    public void AStoredLanguageThatTheGameLacksFallsBackToTheDefault()
    {
        SaveManager.SaveUserValue(SaveKeys.LOCALE, "../strings");

        _game.Restart();

        Assert.Equal(StringTables.SourceLocale, Host.Current.Strings.Locale);
    }

    [Theory]
    [InlineData("player_slot2", true)]
    [InlineData("player.colony", false)]
    [InlineData("../player", false)]
    [InlineData(@"saves\player", false)]
    [InlineData("c:player", false)]
    [InlineData("play*er", false)]
    [InlineData(" ", false)]
    public void ARecordNameMustNameAFileInTheDataFolder(string name, bool valid)
    {
        // Lies one level above the data folder, just where "../player" would lead if it were
        // joined to the path unchecked. Every case deletes by its name, refused or not, and this
        // file must outlast it.
        File.WriteAllText(Path.Combine(_game.DataFolder, "..", "player" + SaveSystem.Extension), "");
        try
        {
            Assert.Equal(valid, SaveSystem.IsValidFilename(name));
            SaveSystem.DeleteFile(name);
            Assert.True(File.Exists(Path.Combine(_game.DataFolder, "..", "player" + SaveSystem.Extension)));
        }
        finally
        {
            File.Delete(Path.Combine(_game.DataFolder, "..", "player" + SaveSystem.Extension));
        }
    }

    /// <summary>
    /// Null when nothing stands on the cell. It is looked up at each call, since a restart puts
    /// another village in place.
    /// </summary>
    private Construction? Kitchen() => World.Instance.Structures.GetTile(LivedInVillage.Kitchen)?.Get<Construction>();
}
