namespace Brindlemoor.Tests;

/// <summary>The data folder of a lived-in village that was played, saved in every file it has, and quit.</summary>
public sealed class SavedVillageFolder : IDisposable
{
    public const string World = SaveSlots.LegacyGameFile;
    public const string User = SaveManager.UserSaveFile;
    public const string CloudState = CloudSyncState.File;
    public const string Record = SaveSlots.LegacyColonyName + SaveSystem.Extension;

    /// <summary>A research that the colony record holds.</summary>
    public const string Research = "masonry";

    /// <summary>When the world was last sent to the cloud, as the cloud-state file has it.</summary>
    public const long UploadTicks = 638_000_000_000_000_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("brindlemoor-saved-").FullName;

    public SavedVillageFolder()
    {
        using var game = TestGame.WithStockpile(new GameOptions { DataFolder = _folder });
        Village = LivedInVillage.Build(game);
        SaveData.Get().CompleteTech(Research, 2);
        CloudSyncState.SetSlotUploadTicks(1, UploadTicks);
        Assert.True(TheGame.Get().Save());
        Runtime.Quit();
    }

    public LivedInVillage Village { get; }

    public byte[] Bytes(string file) => File.ReadAllBytes(Path.Combine(_folder, file));

    /// <summary>A new folder that holds the same files.</summary>
    public string Copy()
    {
        var copy = Directory.CreateTempSubdirectory("brindlemoor-copy-").FullName;
        foreach (var file in new[] { World, User, CloudState, Record })
        {
            File.Copy(Path.Combine(_folder, file), Path.Combine(copy, file));
        }
        return copy;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
