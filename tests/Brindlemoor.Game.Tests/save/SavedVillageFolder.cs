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

    private readonly TempFolder _folder = new("brindlemoor-saved-");

    public SavedVillageFolder()
    {
        using var game = TestGame.WithStockpile(new GameOptions { DataFolder = _folder.Path });
        Village = LivedInVillage.Build(game);
        SaveData.Get().CompleteTech(Research, 2);
        CloudSyncState.SetSlotUploadTicks(1, UploadTicks);
        Assert.True(TheGame.Get().Save());
        Runtime.Quit();
    }

    public LivedInVillage Village { get; }

    public byte[] Bytes(string file) => File.ReadAllBytes(Path.Combine(_folder.Path, file));

    /// <summary>A new folder that holds the same files.</summary>
    public TempFolder Copy()
    {
        var copy = new TempFolder("brindlemoor-copy-");
        foreach (var file in new[] { World, User, CloudState, Record })
        {
            File.Copy(Path.Combine(_folder.Path, file), Path.Combine(copy.Path, file));
        }
        return copy;
    }

    public void Dispose() => _folder.Dispose();
}
