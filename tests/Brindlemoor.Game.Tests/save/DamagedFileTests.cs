/*
 * Starts the game on a copy of a saved village folder in which one file is damaged, newer, locked
 * or no file at all, then checks what is played, what the player is told and what is left on disk.
 * Damage makes the bad bytes from the fixture's sound ones, and they must be in place before
 * TestGame is constructed. Told is polled until the notification shows. The tests then save, and
 * quit or restart, before they look at the folder, so that the game has had its chance to write
 * over the file.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Gromkin.UI;

namespace Brindlemoor.Tests;

/// <summary>
/// xUnit shares one SavedVillageFolder among the tests of this class, so a test may change only its
/// own copy and must leave the fixture's files as they are.
/// </summary>
public sealed class DamagedFileTests(SavedVillageFolder saved) : IClassFixture<SavedVillageFolder>
{
    /// <summary>
    /// Yields 35 cases: four files with seven kinds of damage each, two header changes for each
    /// file but Record, and one map size for World.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { SavedVillageFolder.World, SavedVillageFolder.User, SavedVillageFolder.CloudState, SavedVillageFolder.Record })
        {
            foreach (var damage in new[] { "empty", "half", "all but the last byte", "a changed byte", "foreign", "nested", "noise" })
            {
                cases.Add(file, damage);
            }
            if (file != SavedVillageFolder.Record)
            {
                // The header is sealed with the rest.
                cases.Add(file, "a changed digit in its version");
                // The letters c and b differ in a single bit (0x63 and 0x62), so the file is still
                // valid JSON but has no member called checksum.
                cases.Add(file, "a flip in the word checksum");
            }
        }
        cases.Add(SavedVillageFolder.World, "a map of another size");
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileNeitherStopsTheGameNorIsWrittenOver(string file, string damage)
    {
        using var copy = saved.Copy();
        var folder = copy.Path;
        var damaged = Damage(file, damage);
        File.WriteAllBytes(Path.Combine(folder, file), damaged);
        using var game = new TestGame(new GameOptions { DataFolder = folder });
        if (file == SavedVillageFolder.World)
        {
            // The player is told, and plays a new village.
            game.RunUntil(() => Told("save/village_damaged"), seconds: 5);
            // The saved village has a kitchen on this cell, so finding none shows that the damaged
            // world was not loaded in part.
            Assert.Null(World.Instance.Structures.GetTile(LivedInVillage.Kitchen)?.Get<Factory>());
            Assert.All(InventoryManager.StartingStock(), start => Assert.True(game.Stock[start.item.id] >= start.quantity));
            // So that the cloud offers its copy.
            Assert.Equal(0, CloudSyncState.GetSlotUploadTicks(1));
        }
        else
        {
            // Damage to one of the other three files must not cost the player anything in the
            // village.
            saved.Village.AssertWhole();
        }
        // The game must still be able to save after the damage, and both this save and the quit
        // could write over the damaged bytes, so the folder is searched only after them.
        Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
        Runtime.Quit();

        // The pattern matches the file itself and any name that begins with it, such as the one
        // ending in .damaged, so the bytes may be kept under either name but must be identical.
        Assert.Contains(Directory.GetFiles(folder, file + "*"), kept => File.ReadAllBytes(kept).SequenceEqual(damaged));
        // What went wrong is that file's damage, and nothing else.
        Assert.All(game.TakeErrors(), error => Assert.StartsWith($"{file} is damaged and was set aside as {file}.damaged: ", error));
    }

    public static TheoryData<string, string> NoFiles()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { SavedVillageFolder.World, SavedVillageFolder.User, SavedVillageFolder.CloudState, SavedVillageFolder.Record })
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
    public void WhatIsNoFileIsSetAsideUnreadAndTheGameGoesOn(string file, string kind)
    {
        using var copy = saved.Copy();
        // A second folder outside the data folder gives a link something to lead to. It must hold
        // the sound file's bytes, which the last assertion reads back.
        using var elsewhere = new TempFolder("brindlemoor-elsewhere-");
        var folder = copy.Path;
        NotAFile.Plant(kind, Path.Combine(folder, file), elsewhere.Path);
        // The game is disposed at the end of this block, so the checks on disk below see the
        // folder as the game finally left it.
        using (var game = new TestGame(new GameOptions { DataFolder = folder }))
        {
            if (file == SavedVillageFolder.World)
            {
                game.RunUntil(() => Told("save/village_damaged"), seconds: 5);
                Assert.Null(World.Instance.Structures.GetTile(LivedInVillage.Kitchen)?.Get<Factory>());
            }
            else
            {
                saved.Village.AssertWhole();
            }
            Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
            Runtime.Quit();
            Assert.All(game.TakeErrors(), error => Assert.StartsWith($"{file} is damaged and was set aside as {file}.damaged: ", error));
        }

        // What was planted must itself have been moved to the .damaged name, and not replaced by a
        // copy of what it led to.
        Assert.True(NotAFile.Stands(Path.Combine(folder, file + ".damaged")));
        // What a link led to is as it was.
        Assert.Equal(saved.Bytes(file), File.ReadAllBytes(Path.Combine(elsewhere.Path, file)));
    }

    [Fact]
    public void AWorldFromANewerVersionIsPlayedButNeverSavedOver()
    {
        using var copy = saved.Copy();
        var folder = copy.Path;
        // These bytes carry a valid seal and version 99, so the file is refused for its version
        // and not for damage, and the village in it can still be played.
        var newer = Damage(SavedVillageFolder.World, "newer");
        File.WriteAllBytes(Path.Combine(folder, SavedVillageFolder.World), newer);
        using var game = new TestGame(new GameOptions { DataFolder = folder });
        saved.Village.AssertWhole();
        game.RunUntil(() => Told("save/village_newer"), seconds: 5);
        // Puts the player's data one version ahead as well, so that the last assertion shows that
        // neither the declined save nor the restart brought it back down.
        SaveManager.SaveUserValue(SaveKeys.SAVE_VERSION, SaveStore.Version + 1);

        Assert.Equal(SaveOutcome.Declined, AutoSaveManager.Current!.Save());
        game.Restart();

        Assert.Equal(newer, File.ReadAllBytes(Path.Combine(folder, SavedVillageFolder.World)));
        Assert.Equal(SaveStore.Version + 1, SaveManager.LoadUserValue<int>(SaveKeys.SAVE_VERSION));
    }

    /// <summary>
    /// Slot 1 empty and the player file cut in half: the game once opened a new village in slot 1, with the tutorial,
    /// and never mentioned the village in another slot.
    /// </summary>
    [Fact]
    public void ADamagedPlayerFileOpensTheVillagePlayedLastAndTellsThePlayer()
    {
        using var folder = new TempFolder("brindlemoor-slots-");
        using (var game = new TestGame(new GameOptions { DataFolder = folder.Path }))
        {
            foreach (var (slot, wood) in new[] { (2, 222), (3, 333) })
            {
                // Passing saveCurrent: false keeps the village that is open in slot 1 from being
                // written on the way out, which the later check that slot 1 has no world depends
                // on. The amounts of wood, 222 and 333, tell the slots apart.
                SaveManager.Instance.SwitchToSlot(slot, saveCurrent: false);
                game.AwaitVillage();
                game.Settle();
                game.Stock["wood"] = wood;
                Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
            }
            Runtime.Quit();
        }
        // Slot 3 was played last, as its file's time says, though it is the higher slot.
        File.SetLastWriteTimeUtc(Path.Combine(folder.Path, SaveSlots.GameFileForSlot(2)), DateTime.UtcNow.AddHours(-1));
        var user = Path.Combine(folder.Path, SaveManager.UserSaveFile);
        // Half of the file cannot say which slot was active, so the game has to find that out from
        // the world files.
        var cut = File.ReadAllBytes(user)[..(int)(new FileInfo(user).Length / 2)];
        File.WriteAllBytes(user, cut);

        using var again = new TestGame(new GameOptions { DataFolder = folder.Path });
        again.RunUntil(() => Told("save/player_file_damaged"), seconds: 5);

        Assert.Equal((3, 333), (SaveManager.LoadedSlot, again.Stock["wood"]));
        // Opening slot 3 must not have left a new village in slot 1 as a side effect.
        Assert.False(SaveSlots.SlotHasWorld(1));
        Assert.Equal(cut, File.ReadAllBytes(user + ".damaged"));
        Assert.All(again.TakeErrors(), error => Assert.StartsWith($"{SaveManager.UserSaveFile} is damaged and was set aside", error));
        // A second start shows that the choice of slot was kept in the new player file and that
        // the village survived being saved there.
        again.Restart();
        Assert.Equal((3, 333), (SaveManager.LoadedSlot, again.Stock["wood"]));
    }

    [Fact]
    public void AWorldThatCannotBeReadIsNeverSavedOver()
    {
        using var copy = saved.Copy();
        var folder = copy.Path;
        var world = Path.Combine(folder, SavedVillageFolder.World);
        // Holding the file open with FileShare.None makes the game's own attempt to open it fail
        // although its bytes are sound. The game is declared inside this block, so it is disposed
        // while the lock still holds.
        using (File.Open(world, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            using var game = new TestGame(new GameOptions { DataFolder = folder });
            game.RunUntil(() => Told("save/village_unreadable"), seconds: 5);
            Assert.Equal(SaveOutcome.Declined, AutoSaveManager.Current!.Save());
            Runtime.Quit();
            Assert.NotEmpty(game.TakeErrors());
        }
        // Read only after the lock is released, since this read would fail under it too.
        Assert.Equal(saved.Bytes(SavedVillageFolder.World), File.ReadAllBytes(world));
    }

    /// <summary>
    /// Compares with the translated text, as that is what a notification holds. While there is no
    /// UI context yet the answer is false, so RunUntil can poll this from the start.
    /// </summary>
    private static bool Told(string key) =>
        UIRoot.Context?.NotificationState.Notifications.Any(shown => shown.Text == Translator.Get(key)) == true;

    /// <summary>
    /// Builds the bytes for a named damage from the fixture's sound file, so cases don't affect
    /// each other. The changed byte has its lowest bit flipped and the length stays the same; the
    /// noise is computed from the index (byte 1 is 7919 &gt;&gt; 3 = 989, cut to 221), so each run
    /// gets the same bytes. An unknown name throws.
    /// </summary>
    private byte[] Damage(string file, string damage)
    {
        var sound = saved.Bytes(file);
        byte[] damaged = damage switch
        {
            "empty" => [],
            "half" => sound[..(sound.Length / 2)],
            "all but the last byte" => sound[..^1],
            "a changed byte" => [.. sound[..(sound.Length / 2)], (byte)(sound[sound.Length / 2] ^ 1), .. sound[(sound.Length / 2 + 1)..]],
            // Each kind of file in the place of another.
            "foreign" => saved.Bytes(file == SavedVillageFolder.Record ? SavedVillageFolder.World : SavedVillageFolder.Record),
            "nested" => Encoding.ASCII.GetBytes(new string('[', 100_000)),
            "noise" => [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7919 >> 3))],
            "a changed digit in its version" => Replace(sound, $"\"version\":{SaveStore.Version},", $"\"version\":{SaveStore.Version + 1},"),
            "a flip in the word checksum" => Replace(sound, "\"checksum\":", "\"bhecksum\":"),
            // Edited by hand, which takes out the checksum and the seal.
            "a map of another size" => Encoding.UTF8.GetBytes(Unsealed(sound).Replace("\"MapDimensions\":[56,56]", "\"MapDimensions\":[57,57]")),
            // As a later build would write it.
            "newer" => Sealed(Unsealed(sound).Replace($"\"version\":{SaveStore.Version},", "\"version\":99,")),
            _ => throw new ArgumentException(damage, nameof(damage)),
        };
        // A damage that changed nothing would leave the test running on a sound file.
        Assert.NotEqual(sound, damaged);
        return damaged;
    }

    /// <summary>
    /// Fails at once if the text is missing, for instance after a change in how the save is
    /// written, instead of handing back an unchanged file. Each occurrence is replaced.
    /// </summary>
    private static byte[] Replace(byte[] file, string text, string with)
    {
        var whole = Encoding.UTF8.GetString(file);
        Assert.Contains(text, whole);
        return Encoding.UTF8.GetBytes(whole.Replace(text, with));
    }

    /// <summary>
    /// The inner pattern cuts the seal off the end and puts the closing brace back, then the outer
    /// one drops the checksum with its comma: {"version":14,"checksum":"ab","keys":{},"seal":"cd"}
    /// becomes {"version":14,"keys":{}}.
    /// </summary>
    private static string Unsealed(byte[] file) =>
        Regex.Replace(Regex.Replace(Encoding.UTF8.GetString(file), ",\"seal\":\"\\w+\"}$", "}"), "\"checksum\":\"\\w+\",", "");

    /// <summary>Seals a file as the save format says: the SHA-256 of every byte before the seal, its last member.</summary>
    private static byte[] Sealed(string file)
    {
        // Drops the closing brace, so the text must end with one: for {"a":1} the hash covers
        // {"a":1 and the seal and a new brace follow it.
        var before = Encoding.UTF8.GetBytes(file[..^1]);
        return [.. before, .. Encoding.UTF8.GetBytes($",\"seal\":\"{Convert.ToHexStringLower(SHA256.HashData(before))}\"}}")];
    }
}
