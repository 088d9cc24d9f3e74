/*
 * Checks the rules of slots, player values, object ids, quests and colony attributes on a bare
 * engine, with no village built. xUnit makes a new instance of the class for each case, so each
 * starts with an engine of its own and disposes it afterwards. Values go in through the static
 * save classes and are read back through them, or looked for in the player file itself where the
 * point is what was written.
 */
namespace Brindlemoor.Tests;

/// <summary>The slots' files and keys, object ids, and the values that the colony record keeps.</summary>
public sealed class SlotAndRecordTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static string UserFile => SaveStore.PathOf(SaveManager.UserSaveFile);

    [Theory]
    [InlineData(-4, 1, "SaveFile.sav", "player")]
    [InlineData(0, 1, "SaveFile.sav", "player")]
    [InlineData(1, 1, "SaveFile.sav", "player")]
    [InlineData(2, 2, "SaveFile_slot2.sav", "player_slot2")]
    [InlineData(3, 3, "SaveFile_slot3.sav", "player_slot3")]
    [InlineData(5, 3, "SaveFile_slot3.sav", "player_slot3")]
    public void ASlotNumberNamesItsFiles(int slot, int clamped, string worldFile, string recordName)
    {
        // Slots are held within 1 to 3, so -4 and 0 become 1, and 5 becomes 3. The names are made
        // from the held number, and slot 1 has no suffix.
        Assert.Equal(clamped, SaveSlots.Clamp(slot));
        Assert.Equal(worldFile, SaveSlots.GameFileForSlot(slot));
        Assert.Equal(recordName, SaveSlots.ColonyNameForSlot(slot));
    }

    [Fact]
    public void TheActiveSlotIsReadClampedAndReadingItWritesNothing()
    {
        Assert.Equal(1, SaveSlots.ActiveSlot);
        // Reading gives the default slot without making the player file.
        Assert.False(File.Exists(UserFile));

        foreach (var (stored, read) in new[] { (0, 1), (7, 3), (2, 2) })
        {
            SaveManager.SaveUserValue(SaveKeys.ACTIVE_SLOT, stored);
            // The stored value is changed behind the slot's cache, which would go on answering
            // with the slot read before.
            SaveSlots.InvalidateActiveSlotCache();
            Assert.Equal(read, SaveSlots.ActiveSlot);
        }

        SaveSlots.SetActiveSlot(7);
        // The number is clamped before it is stored: 7 is written as 3.
        Assert.Equal(3, SaveManager.LoadUserValue<int>(SaveKeys.ACTIVE_SLOT));
        Assert.Equal(3, SaveSlots.ActiveSlot);
    }

    [Fact]
    public void ASlotChosenAsThePlayerFileIsFoundDamagedStaysChosen()
    {
        SaveSlots.SetActiveSlot(2);
        File.WriteAllText(SaveStore.PathOf(SaveSlots.GameFileForSlot(2)), "");
        File.WriteAllText(UserFile, "{ half a file");

        // Storing the choice meets the broken player file. Slot 3 is neither the one stored before
        // nor the default 1, so only this choice can give it.
        SaveSlots.SetActiveSlot(3);

        Assert.Equal(3, SaveSlots.ActiveSlot);
        // With the cache dropped, the second answer has to come from disk.
        SaveSlots.InvalidateActiveSlotCache();
        Assert.Equal(3, SaveSlots.ActiveSlot);
        Assert.True(File.Exists(UserFile + ".damaged"));
        Assert.Single(_engine.TakeErrors());
    }

    [Fact]
    public void TheConfiguredWorldFileFollowsTheActiveSlot()
    {
        SaveSlots.SetActiveSlot(2);

        // The configured name is matched without regard to case and gives way to the active slot's
        // file. A name that is not the world file's passes through unchanged.
        Assert.Equal("SaveFile_slot2.sav", SaveSlots.RouteAutoSavePath("savefile.SAV"));
        Assert.Equal("Other.sav", SaveSlots.RouteAutoSavePath("Other.sav"));
    }

    [Fact]
    public void AFreshDeviceGetsItsPlayerValuesOnFirstUse()
    {
        // This first question, on a device with no player file, is what must create the id, the
        // start time and the run count checked below.
        Assert.Equal(0, SaveManager.GetRunCount());

        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", SaveManager.LoadUserValue<string>(SaveKeys.ID));
        Assert.True(SaveStore.KeyExists(SaveKeys.TimeStartedPlaying, SaveManager.UserSaveFile));
        Assert.True(SaveStore.KeyExists(SaveKeys.RunCount, SaveManager.UserSaveFile));
        SaveManager.IncrementRunCount();
        Assert.Equal(1, SaveManager.GetRunCount());

        // Only full days count: 86,399 seconds after the start is still 0 days, and one second
        // more makes 1.
        _engine.Time.Now = _engine.Time.Now.AddSeconds(TimeSpan.SecondsPerDay - 1);
        Assert.Equal(0, SaveManager.GetCompletedDaysPlayed());
        _engine.Time.Now = _engine.Time.Now.AddSeconds(1);
        Assert.Equal(1, SaveManager.GetCompletedDaysPlayed());
    }

    [Fact]
    public void AnItemIsAddedToAStoredListOnceWhenItMustBeUnique()
    {
        SaveExtensions.AddToList("done", SaveManager.UserSaveFile, Tutorial.ColonistButton, unique: true);
        Assert.Equal([Tutorial.ColonistButton], SaveManager.LoadUserValue<List<Tutorial>>("done"));
        var written = File.GetLastWriteTimeUtc(UserFile);
        // Set back by a day, so that a rewrite shows however soon it follows. Adding an item that
        // is already there must not write at all.
        File.SetLastWriteTimeUtc(UserFile, written.AddDays(-1));

        SaveExtensions.AddToList("done", SaveManager.UserSaveFile, Tutorial.ColonistButton, unique: true);
        Assert.Equal(written.AddDays(-1), File.GetLastWriteTimeUtc(UserFile));

        SaveExtensions.AddToList("done", SaveManager.UserSaveFile, Tutorial.ColonistButton, unique: false);
        Assert.Equal([Tutorial.ColonistButton, Tutorial.ColonistButton], SaveManager.LoadUserValue<List<Tutorial>>("done"));
    }

    [Fact]
    public void GeneratedIdsAreElevenToSixteenLettersOrDigits()
    {
        var lengths = Enumerable.Range(0, 2000).Select(_ => UniqueID.GenerateUniqueID(11, 17)).ToList();

        Assert.All(lengths, id => Assert.Matches("^[A-Za-z0-9]{11,16}$", id));
        // The upper bound is exclusive: 11 and 17 give lengths 11 to 16. Two thousand ids are
        // enough for each of the six lengths to turn up.
        Assert.Equal(Enumerable.Range(11, 6), lengths.Select(id => id.Length).Distinct().Order());
    }

    [Fact]
    public void AnObjectsSubIdsFollowItsIdAndItsIntegersAreNotKept()
    {
        var id = new SceneObject("Tree").Add<UniqueID>();
        // Without an id of its own the object has no sub-id either, rather than a bare "_hp" that
        // others could share.
        Assert.Equal("", id.GetSubUID("hp"));

        id.SetUID("tree_abc");
        Assert.Equal("tree_abc_hp", id.GetSubUID("hp"));
        Assert.Same(id, UniqueID.GetByID("tree_abc"));
        // A new id replaces the old one in the lookup, so the old one finds nothing.
        id.SetUID("tree_xyz");
        Assert.Equal("tree_xyz_hp", id.GetSubUID("hp"));
        Assert.False(UniqueID.HasID("tree_abc"));

        id.SetInt("hp", 5);
        id.SetFloat("hp", 0.5f);
        Assert.False(id.HasInt("hp"));
        Assert.Equal(0.5f, id.GetFloat("hp"));
        id.RemoveSubUID("hp");
        Assert.False(id.HasFloat("hp"));
    }

    [Fact]
    public void QuestsMoveOnlyFromTheStatesThatAllowIt()
    {
        var quests = new SaveQuestData();
        // A quest that was never started cannot fail.
        quests.FailQuest("never");
        Assert.Equal(SaveQuestData.NotStarted, quests.GetQuestStatus("never"));

        quests.StartQuest("q1");
        quests.CompleteQuest("q1");
        quests.FailQuest("q1");
        quests.StartQuest("q1");
        // Failing still counts after completing, and the start that follows does not reopen a
        // failed quest.
        Assert.True(quests.IsQuestFailed("q1"));

        quests.AddQuestProgress("q1", "wood", 2);
        quests.AddQuestProgress("q1", "wood", 2);
        // Progress adds up, 2 + 2 = 4, under the quest and the item joined by a hyphen. A goal is
        // met at 4 and not at 5.
        Assert.Equal(4, quests.quests_progress["q1-wood"]);
        Assert.True(quests.IsQuestProgressCompleted("q1", "wood", 4));
        Assert.False(quests.IsQuestProgressCompleted("q1", "wood", 5));
        // Progress that was never recorded is not complete, even for a goal of 0.
        Assert.False(quests.IsQuestProgressCompleted("q1", "stone", 0));
    }

    [Fact]
    public void ColonyAttributesGrowOnlyWhenPresentAndWithinTheirBounds()
    {
        var record = SaveData.Get();
        const AttributeType type = AttributeType.Health;

        // Adding does not create a missing attribute.
        record.AddAttributeValue(type, 5, 100);
        Assert.False(record.HasAttribute(type));

        record.SetAttributeValue(type, 98);
        // 98 + 5 is cut to the maximum of 100, and 100 - 500 below stops at 0. Setting a value
        // directly has no such bounds, so -3 stays.
        record.AddAttributeValue(type, 5, 100);
        Assert.Equal(100, record.GetAttributeValue(type));
        record.AddAttributeValue(type, -500, 100);
        Assert.Equal(0, record.GetAttributeValue(type));
        record.SetAttributeValue(type, -3);
        Assert.Equal(-3, record.GetAttributeValue(type));
    }
}
