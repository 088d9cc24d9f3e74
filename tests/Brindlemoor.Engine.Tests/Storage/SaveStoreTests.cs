/*
 * Checks the save store, which keeps named keys in one JSON file, either straight on disk or
 * through a cached copy in memory. Tests save with Name or with Cached and read back through the
 * other to see which side holds what. Several write the file by hand, with WriteKeys or as raw
 * bytes, to try older, newer and damaged files. A file that can't be understood is expected to be
 * reported and moved to a ".damaged" name; one that merely can't be opened is left alone.
 */
using System.Security.Cryptography;
using System.Text;

namespace Brindlemoor.Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private const string Name = "test.sav";

    /// <summary>
    /// The same file name as Name but held in memory, so a change made here reaches the disk only
    /// through StoreCachedFile.
    /// </summary>
    private static readonly SaveStoreSettings Cached = new(Name, SaveLocation.Cache);

    private readonly TestEngine _engine = new();

    private static string OnDisk => SaveStore.PathOf(Name);

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ValuesComeBackExactly()
    {
        // A double cannot hold long.MaxValue - 1 exactly, so a detour through one would show.
        RoundTrips(long.MaxValue - 1, long.MinValue);
        // JSON has no numbers for infinity or NaN, so these need a form of their own in the file.
        RoundTrips(0.1f, float.Epsilon, float.MaxValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN);
        RoundTrips(1798290573.123456, double.PositiveInfinity);
        RoundTrips("", null, "Zoë \"村\" 🐑\n\\");
        // 99 has no name in the enum, so it can't be stored by name alone.
        RoundTrips(Weather.Storm, (Weather)99);
        RoundTrips<Int3?>(null, new Int3(1, -2, 3));
        RoundTrips(new IntRect(-50, -50, 100, 100));
        RoundTrips(new Vector3(0.1f, -2, 3));
        RoundTrips<int[]>([], [3, 1, 2]);
        RoundTrips<HashSet<string>>(["b", "a"]);
        RoundTrips(new Dictionary<Weather, List<int>> { [Weather.Storm] = [1], [Weather.Clear] = [] });

        static void RoundTrips<T>(params T[] values)
        {
            // The values are saved together as one array under one key, so each line above also
            // tests them side by side.
            Assert.True(SaveStore.Save("key", values, Name));
            Assert.Equal(values, SaveStore.Load<T[]>("key", Name));
        }
    }

    [Fact]
    public void ANameCutInsideACharacterDoesNotStopASave()
    {
        // Half of a surrogate pair has no UTF-8 form. Only the "Bo" before it has to survive; what
        // stands for the half is left open.
        SaveStore.Save("key", "Bo" + "🐑"[0], Name);

        Assert.StartsWith("Bo", SaveStore.Load<string>("key", Name));
    }

    [Fact]
    public void RecordsKeepTheirKindTheirOrderAndTheirHiddenMembers()
    {
        var ledger = new Ledger { Counts = { ["a"] = 1, ["b"] = 2 }, Price = new CoinPrice(9) { Note = "n" }, Unsaved = 6 };
        // Removing "a" and adding it again puts it behind "b", so the order to come back is
        // neither sorted nor the first one.
        ledger.Counts.Remove("a");
        ledger.Counts["a"] = 3;
        ledger.Guests.Add(new Guest("Ann", 30));

        SaveStore.Save("key", ledger, Name);
        var loaded = SaveStore.Load<Ledger>("key", Name);

        Assert.Equal([new("b", 2), new("a", 3)], loaded.Counts.ToList());
        // The member is declared as the abstract Price, so the file must name the kind; Coins
        // comes from a private field and Note from the base class's list.
        Assert.True(loaded.Price is CoinPrice { Coins: 9, Note: "n" });
        Assert.Equal([new Guest("Ann", 30)], loaded.Guests);
        Assert.Equal(5, loaded.Unsaved);
        Assert.Empty(SavedTypes.Problems());
    }

    [Fact]
    public void UnknownMembersAreSkippedAndMissingOrNullOnesKeepTheirDefaults()
    {
        // One member is unknown, two are null where the class has a default, and Rating is
        // missing: the last three must all end as a new Ledger has them.
        WriteKeys("""{ "key": { "Later": [1], "Title": null, "Counts": null } }""");

        Assert.True(SaveStore.Load<Ledger>("key", Name) is { Title: "untitled", Counts.Count: 0, Rating: 3 });
    }

    [Fact]
    public void WhatCouldNotBeReadBackIsNotWritten()
    {
        SaveStore.Save("key", new Ledger { Title = "sound" }, Name);
        // A ledger that holds itself would be written without end.
        var loop = new Ledger();
        loop.Next = loop;

        Assert.Throws<InvalidOperationException>(() => SaveStore.Save("key", loop, Name));
        Assert.Throws<NotSupportedException>(() => SaveStore.Save("key", new Ledger { Price = new UnmarkedPrice() }, Name));
        // Both refusals must come before the file is touched, so the first value still reads.
        Assert.Equal("sound", SaveStore.Load<Ledger>("key", Name).Title);
    }

    [Fact]
    public void KeysAndFilesComeAndGo()
    {
        Assert.Equal(4, SaveStore.Load("a", Name, 4));
        Assert.Throws<KeyNotFoundException>(() => SaveStore.Load<int>("a", Name));
        // Deleting a key from a file that doesn't exist must not create one.
        SaveStore.DeleteKey("a", Name);
        Assert.False(SaveStore.FileExists(Name));

        SaveStore.Save("a", 1, Name);
        SaveStore.Save("b", 2, Name);
        SaveStore.DeleteKey("a", Name);
        Assert.False(SaveStore.KeyExists("a", Name));
        Assert.Equal(2, SaveStore.Load("b", Name, 0));

        SaveStore.DeleteFile(Name);
        Assert.Empty(Directory.GetFiles(SaveStore.Folder));
    }

    [Fact]
    public void TheCacheStartsFromTheDiskAndReachesItOnlyWhenStored()
    {
        SaveStore.Save("world", 1, Name);

        SaveStore.Save("flag", true, Cached);
        // The first use of the cache read the file, so it knows "world"; "flag" is in memory only
        // and the disk doesn't have it yet.
        Assert.True(SaveStore.KeyExists("world", Cached));
        Assert.False(SaveStore.KeyExists("flag", Name));

        SaveStore.StoreCachedFile(Cached);
        SaveStore.Save("dropped", true, Cached);
        // With the cached settings this drops the copy in memory, not the file. The next read
        // starts from the disk again, which has "flag" from the store above but not "dropped".
        SaveStore.DeleteFile(Cached);
        Assert.True(SaveStore.KeyExists("flag", Cached));
        Assert.False(SaveStore.KeyExists("dropped", Cached));
    }

    [Fact]
    public void AValueStoredOverAgainInTheCacheComesBackAsLastStored()
    {
        // Longer, shorter, then longer again than the first: the cache reuses what it can of the last value's room.
        string[][] values = [["a", "bb", "ccc"], ["d"], ["e", "ff", "ggg", "hhhh"], []];
        foreach (var value in values)
        {
            // The list is written between two other keys, so a value that overran its room or left
            // a remnant would spoil "after" or the stored file.
            SaveStore.Save("key", "before", Cached);
            SaveStore.Save("list", value, Cached);
            SaveStore.Save("key", "after", Cached);

            Assert.Equal(value, SaveStore.Load<string[]>("list", Cached));
            SaveStore.StoreCachedFile(Cached);
            Assert.Equal(value, SaveStore.Load<string[]>("list", Name));
            Assert.Equal("after", SaveStore.Load<string>("key", Name));
        }
    }

    [Fact]
    public void ANewerFileKeepsItsVersionAndItsKeys()
    {
        WriteKeys("""{ "later": { "x": 1 } }""", version: 15, seal: true);

        SaveStore.Save("key", 1, Name);

        // Caching the file gives back its version, which must still be 15 after this build has
        // saved a key into it.
        Assert.Equal(15, SaveStore.CacheFile(Cached));
        Assert.True(SaveStore.KeyExists("later", Name));
    }

    [Fact]
    public void AFailedWriteIsReportedAndLeavesTheFile()
    {
        SaveStore.Save("key", 1, Name);

        using (BrokenDisk.ReadOnly(SaveStore.Folder))
        {
            // A direct save reports a failed write and returns false; StoreCachedFile throws
            // instead, as the full-disk test shows.
            Assert.False(SaveStore.Save("key", 2, Name));
        }

        Assert.Single(_engine.TakeErrors());
        Assert.Equal(1, SaveStore.Load<int>("key", Name));
    }

    [Fact]
    public void AWriteThatFillsTheDiskLeavesTheOldFileAndNoDraft()
    {
        SaveStore.Save("key", "small", Cached);
        SaveStore.StoreCachedFile(Cached);
        using var disk = BrokenDisk.Full(SaveStore.Folder);
        // This goes to memory and succeeds; the disk has no room for the 256 KiB until the store
        // below tries to write them.
        SaveStore.Save("key", new string('x', 256 * 1024), Cached);

        var error = Assert.ThrowsAny<IOException>(() => SaveStore.StoreCachedFile(Cached));

        Assert.Equal(DiskTrouble.Full, DiskTroubles.Of(error));
        // Only the filler and the old file are left, so the half-written draft was removed.
        Assert.Equal([BrokenDisk.Filler, Name], Directory.GetFileSystemEntries(SaveStore.Folder).Select(Path.GetFileName).Order());
        Assert.Equal("small", SaveStore.Load<string>("key", Name));
    }

    [Fact]
    public void AWriteNeverGoesThroughALinkWhereItsDraftWouldBe()
    {
        using var elsewhere = new TempFolder();
        var victim = Path.Combine(elsewhere.Path, "precious");
        File.WriteAllText(victim, "precious");
        // A writer that opened this plain draft name would follow the link and overwrite the file
        // in the other folder.
        File.CreateSymbolicLink(OnDisk + ".tmp", victim);

        Assert.True(SaveStore.Save("key", 1, Name));

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Equal(1, SaveStore.Load<int>("key", Name));
    }

    [Fact]
    public void TheDraftsThatAStoppedGameLeftGoAndNothingElse()
    {
        // A draft has sixteen hex digits before .tmp or .cloud_tmp. The others each miss a part: a
        // .tmp without digits, or digits with another ending.
        string[] drafts = ["SaveFile.sav.0123456789abcdef.tmp", "SaveFile.sav.fedcba9876543210.cloud_tmp"];
        string[] others = ["SaveFile.sav.tmp", "notes.0123456789abcdef.txt", "SaveFile.sav.damaged", "SaveFile.sav"];
        foreach (var file in drafts.Concat(others))
        {
            File.WriteAllText(Path.Combine(SaveStore.Folder, file), "");
        }

        AtomicFile.RemoveDrafts(SaveStore.Folder);

        Assert.Equal(others.Order(), Directory.GetFiles(SaveStore.Folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AFileThatCannotBeReadIsNeitherWrittenNorSetAside()
    {
        SaveStore.Save("key", 1, Name);

        // Opened with no sharing, the file exists but can't be read. Taking that for an empty or
        // damaged file would lose its key.
        using (File.Open(OnDisk, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.False(SaveStore.Save("other", 2, Name));
            // The cached save throws where the direct one returned false with a report, hence the
            // single error below.
            Assert.Throws<IOException>(() => SaveStore.Save("other", 2, Cached));
        }

        Assert.Single(_engine.TakeErrors());
        Assert.Equal(1, SaveStore.Load<int>("key", Cached));
    }

    /// <summary>
    /// A file written now, with each of its bits flipped in turn: in the header as in the keys, every one is found. A
    /// flip in the word "checksum" once turned the check off, and one in the version's digits passed for a newer file.
    /// </summary>
    [Fact]
    public void EveryFlippedBitOfAFileIsFoundTheHeaderIncluded()
    {
        SaveStore.Save("slot_1_last_cloud_upload_ticks", 639_159_012_023_142_834L, Name);
        SaveStore.Save("migrated_from_user_save", true, Name);
        var sound = File.ReadAllBytes(OnDisk);
        // The untouched file has to pass first, or finding every flip would prove nothing.
        SaveStore.CheckContent(sound);

        var passed = new List<string>();
        for (var at = 0; at < sound.Length; at++)
        {
            for (var bit = 0; bit < 8; bit++)
            {
                var flipped = sound.ToArray();
                flipped[at] ^= (byte)(1 << bit);
                try
                {
                    SaveStore.CheckContent(flipped);
                    // Keeps up to 24 bytes of text from 12 before the flip, so a failure shows
                    // where it was. Both ends are clamped: a flip 4 bytes from the end of a long
                    // file gives the last 16.
                    passed.Add(Encoding.UTF8.GetString(flipped, Math.Max(0, at - 12), Math.Min(24, sound.Length - Math.Max(0, at - 12))));
                }
                catch (InvalidDataException)
                {
                }
            }
        }
        Assert.Empty(passed);
    }

    [Fact]
    public void AFileThatEndsInNoSealOrClaimsALaterVersionWithoutOneIsDamaged()
    {
        // As this version wrote its files before they were sealed, and as a hand may edit one.
        WriteKeys("""{ "key": 1 }""");
        // A file of the current version is still read without a seal; a later version is read only
        // with one.
        Assert.Equal(1, SaveStore.Load<int>("key", Name));
        WriteKeys("""{ "key": 1 }""", version: SaveStore.Version + 1, seal: true);
        Assert.Equal(1, SaveStore.Load<int>("key", Name));

        // The last one has a member one letter away from "seal", which must not pass as a file
        // that was never sealed.
        foreach (var file in new[]
        {
            // Later builds all seal; anything after the keys but a sound seal is damage.
            $$"""{ "format": "brindlemoor-save", "version": {{SaveStore.Version + 1}}, "keys": { "key": 1 } }""",
            $$"""{ "format": "brindlemoor-save", "version": 14, "keys": { "key": 1 }, "seal": "{{new string('0', 64)}}" }""",
            $$"""{ "format": "brindlemoor-save", "version": 14, "keys": { "key": 1 }, "sead": "x" }""",
        })
        {
            File.WriteAllText(OnDisk, file);
            Assert.Equal(0, SaveStore.Load("key", Name, 0));
            Assert.Single(_engine.TakeErrors());
            Assert.Equal(file, File.ReadAllText(OnDisk + ".damaged"));
            // Clears the name for the next round, which would otherwise be set aside as
            // ".damaged2".
            File.Delete(OnDisk + ".damaged");
        }
    }

    [Fact]
    public void NoDamagePassesForAnotherValue()
    {
        SaveStore.Save("key", new Ledger { Rating = 12345 }, Name);
        var sound = File.ReadAllBytes(OnDisk);

        foreach (var bytes in Damage.Truncations(sound).Concat(Damage.Mutations(sound, 1000)))
        {
            File.WriteAllBytes(OnDisk, bytes);
            // The fallback null tells a refused file from a loaded one. Damage may leave the file
            // readable, but then the rating must still be 12345.
            if (SaveStore.Load<Ledger?>("key", Name, null) is { } loaded)
            {
                Assert.Equal(12345, loaded.Rating);
                continue;
            }
            Assert.Single(_engine.TakeErrors());
            // What was set aside must be the damaged bytes exactly, so nothing is lost that might
            // still be recovered by hand.
            Assert.Equal(bytes, File.ReadAllBytes(OnDisk + ".damaged"));
            File.Delete(OnDisk + ".damaged");
        }
    }

    /// <summary>
    /// The last two name a type in the file: Ledger can be saved but is no Price, and Process is
    /// not a saved type at all. A name in a file must never be enough to create an object.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("""{ "Rating": 1e30 }""")]
    [InlineData("""{ "Counts": [["a"]] }""")]
    [InlineData("""{ "Guests": [null] }""")]
    [InlineData("""{ "Price": {} }""")]
    [InlineData("""{ "Price": { "$type": "Ledger" } }""")]
    [InlineData("""{ "Price": { "$type": "System.Diagnostics.Process" } }""")]
    public void AValueOfAnotherShapeSetsTheFileAsideEachTime(string value)
    {
        // The second round finds ".damaged" taken and must use ".damaged2" instead of overwriting
        // the first.
        for (var i = 0; i < 2; i++)
        {
            WriteKeys($$"""{ "key": {{value}} }""");
            Assert.Null(SaveStore.Load<Ledger?>("key", Name, null));
        }

        Assert.Equal(2, _engine.TakeErrors().Count);
        Assert.Equal([OnDisk + ".damaged", OnDisk + ".damaged2"], Directory.GetFiles(SaveStore.Folder).Order());
    }

    [Fact]
    public void ADamagedFileIsLeftToWhoeverCachesIt()
    {
        // A reader that calls itself for each bracket could run out of stack here, which would end
        // the process; the test wants an ordinary InvalidDataException.
        WriteKeys(new string('[', 100_000));

        Assert.Throws<InvalidDataException>(() => SaveStore.Save("flag", true, Cached));
        // The failed save left nothing cached, so this store must not replace the file, and its
        // length shows that it is still there.
        SaveStore.StoreCachedFile(Cached);

        Assert.True(new FileInfo(OnDisk).Length > 100_000);
    }

    /// <summary>
    /// On Linux a backslash or a colon is an ordinary character in a file name, so a check that
    /// asked only the platform would let those two through.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(@"a\b")]
    [InlineData("c:x")]
    [InlineData(" ")]
    public void ANameCannotLeaveTheFolder(string name) =>
        Assert.Throws<ArgumentException>(() => SaveStore.DeleteFile(name));

    /// <summary>Writes a file by hand, as an older build would, or sealed as a later one would.</summary>
    private static void WriteKeys(string keys, int version = SaveStore.Version, bool seal = false)
    {
        // The keys go in as raw text, so a caller can pass JSON of the wrong shape or none at all.
        var file = $$"""{ "format": "brindlemoor-save", "version": {{version}}, "keys": {{keys}} }""";
        File.WriteAllBytes(OnDisk, Encoding.UTF8.GetBytes(seal ? Sealed(file) : file));
    }

    /// <summary>A file with the seal that the save format describes: the SHA-256 of all before it, as its last member.</summary>
    public static string Sealed(string file)
    {
        // Cuts the closing brace, hashes what is left and puts the brace back after the seal:
        // {"a":1} is hashed as {"a":1 and becomes {"a":1,"seal":"..."}. The text must end in a
        // brace and have a member already, or the added comma breaks it.
        var before = file.TrimEnd()[..^1];
        return $$"""{{before}},"seal":"{{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(before)))}}"}""";
    }
}
