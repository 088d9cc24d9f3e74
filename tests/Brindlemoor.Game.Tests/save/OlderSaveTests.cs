using System.IO.Compression;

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

    /// <summary>Copies a kept save into a new data folder. Large files are kept compressed.</summary>
    private static TempFolder Unpack(string version)
    {
        var unpacked = new TempFolder("brindlemoor-older-");
        var folder = unpacked.Path;
        foreach (var kept in Directory.GetFiles(Path.Combine(Repository.Root, "tests", "Brindlemoor.Game.Tests", "save", "Fixtures", version)))
        {
            var name = Path.GetFileName(kept);
            if (name.EndsWith(".gz", StringComparison.Ordinal))
            {
                using var packed = new GZipStream(File.OpenRead(kept), CompressionMode.Decompress);
                using var file = File.Create(Path.Combine(folder, name[..^3]));
                packed.CopyTo(file);
            }
            else
            {
                File.Copy(kept, Path.Combine(folder, name));
            }
        }
        return unpacked;
    }
}
