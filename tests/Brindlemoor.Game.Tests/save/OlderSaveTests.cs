using System.Text.Json;

namespace Brindlemoor.Tests;

/// <summary>
/// Saves that earlier versions of the game wrote, one folder for each save version, which every later version must
/// load. Keep them as they are, and add a folder when the version goes up.
/// </summary>
public sealed class OlderSaveTests
{
    private static readonly LivedInVillage Version14 = new(
        "Gil",
        "human-1",
        ["mood/no_bed", "mood/no_table", "mood/fed", "mood/rested", "mood/pet_fed"],
        ["wood", "stone", "wheat", "berry", "beer"]);

    [Fact]
    public void AVillageOfVersion14LoadsWholeAndSavesAgain()
    {
        using var unpacked = Unpack("14");
        var folder = unpacked.Path;
        using var game = new TestGame(new GameOptions { DataFolder = folder });
        Version14.AssertWhole();
        Assert.True(SaveData.Get().IsTechCompleted(SavedVillageFolder.Research));

        Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
        game.Restart();
        Version14.AssertWhole();
        Assert.Empty(Directory.GetFiles(folder, "*.damaged*"));
    }

    /// <summary>
    /// A data folder with a village in each slot, and the cloud folder that it synced with, as this version wrote them
    /// before its files were sealed: every kind of file that the game writes.
    /// </summary>
    [Fact]
    public void EveryKindOfFileOfAnUnsealedVersion14FolderLoads()
    {
        using var unpacked = Unpack("14-unsealed");
        using var cloud = Unpack(Path.Combine("14-unsealed", "cloud"));
        var folder = unpacked.Path;
        var settingsFile = Path.Combine(folder, "settings.json");
        File.WriteAllText(settingsFile, File.ReadAllText(settingsFile).Replace("\"cloud\"", JsonSerializer.Serialize(cloud.Path)));
        var settings = new FileSettings(settingsFile);
        using var game = new TestGame(new GameOptions
        {
            DataFolder = folder,
            Configure = host => host.Settings = settings,
            Started = SharedCloud.RunCloudWorkInline,
        });
        game.RunFor(2);

        // The last village played, then the others.
        Assert.Equal(333, game.Stock["wood"]);
        Assert.Equal("034dacb8-08e2-4b2a-b6be-badbe9df3d99", SaveManager.GetPlayerID());
        Assert.Equal([Tutorial.SeeFirstWorld], SaveManager.LoadUserValue<List<Tutorial>>(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS));
        Assert.Equal("87bbd5b6-97d0-4437-9176-362163ee4991", GameService.DeviceId);
        Assert.Equal(639159012031428540, CloudSyncState.GetUserUploadTicks());

        // The cloud's copies are this folder's own, so nothing is asked, and each of them reads whole.
        Assert.True(GameServiceAuth.IsAuthenticated);
        Assert.False(SaveManager.Instance.HasUnresolvedCloudConflict || SaveManager.Instance.HasUnresolvedCloudRecovery);
        var shared = SharedFolder.Open(cloud.Path);
        foreach (var name in SaveSlots.All.Select(CloudSaveManager.WorldSnapshotName).Append(CloudSaveManager.UserSnapshotName))
        {
            var snapshot = shared.Read(name)!;
            Assert.Equal("87bbd5b6-97d0-4437-9176-362163ee4991", snapshot.Version.Writer);
            Assert.Equal(SaveStore.Version, SaveBundle.Unpack(snapshot.Bundle).SaveVersion);
        }

        SaveManager.Instance.SwitchToSlot(1, saveCurrent: false);
        game.AwaitVillage();
        Version14.AssertWhole();
        Assert.True(SaveData.Get().IsTechCompleted(SavedVillageFolder.Research));
        SaveManager.Instance.SwitchToSlot(2, saveCurrent: false);
        game.AwaitVillage();
        Assert.Equal(222, game.Stock["wood"]);
        Assert.Equal(SaveSlots.ColonyNameForSlot(2), SaveData.Get().filename);
        Assert.Empty(Directory.GetFiles(folder, "*.damaged*"));
        Assert.Empty(Directory.GetFiles(cloud.Path, "*.damaged*"));
    }

    /// <summary>Copies a kept save into a new data folder.</summary>
    private static TempFolder Unpack(string version)
    {
        var unpacked = new TempFolder("brindlemoor-older-");
        KeptSaves.CopyInto(Path.Combine(Repository.Root, "tests", "Brindlemoor.Game.Tests", "save", "Fixtures", version), unpacked.Path);
        return unpacked;
    }
}
