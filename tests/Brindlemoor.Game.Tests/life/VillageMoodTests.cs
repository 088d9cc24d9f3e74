/*
 * Checks how the villagers' average mood unlocks new villagers, which races are offered first, and
 * how titles and moods are worded. The unlock test sets a mood, steps the game so that MoodManager
 * takes it in, then reads the highest average and the targets left. The choices themselves are
 * found in the scene as RacePickerItem objects.
 */
namespace Brindlemoor.Tests;

/// <summary>A happier village earns its next villager, one per target.</summary>
public class VillageMoodTests
{
    [Fact]
    public void ReachingTheNextTargetLetsTheNextVillagerComeOnce()
    {
        using var game = TestGame.WithStockpile();
        var moods = MoodManager.Instance;
        var villager = game.Villagers[0];
        Assert.Equal([40, 50, 62, 70, 80, 92, 105, 120], moods.PopulationTargets);

        MoodTests.SetMood(villager, 30);
        game.Step();
        Assert.Equal(30, moods.HighestAverageMood);
        Assert.False(moods.ColonistReadyToUnlock);

        MoodTests.SetMood(villager, 45);
        game.Step();
        // The mood falls again after reaching 45. Readiness goes by the highest average so far, so
        // the villager earned at 40 is not lost at 20.
        MoodTests.SetMood(villager, 20);
        game.Step();
        Assert.Equal(20, moods.AverageMood);
        Assert.Equal(45, moods.HighestAverageMood);
        Assert.True(moods.ColonistReadyToUnlock);

        // A double click on the unlock button asks twice for one target, and each picker takes its pick.
        moods.UnlockColonist();
        var first = Scene.FindAll<RacePickerItem>()[0];
        moods.UnlockColonist();
        var second = Scene.FindAll<RacePickerItem>()[^1];
        // Different parents show that the two items belong to two pickers, not to one.
        Assert.NotSame(first.Transform.Parent, second.Transform.Parent);
        first.Button.Button.Clicked.Raise();
        second.Button.Button.Clicked.Raise();
        game.Step();

        Assert.Equal(2, ColonistManager.Instance.UnlockedColonists.Count);
        // Both picks together spend a single target, 40. The best average of 45 is short of the
        // next one, 50, so nothing more is ready.
        Assert.Equal([50, 62, 70, 80, 92, 105, 120], moods.PopulationTargets);
        Assert.False(moods.ColonistReadyToUnlock);
    }

    [Fact]
    public void TheStartingVillagerIsOfARaceWithAMood()
    {
        using var game = TestGame.WithStockpile();

        MoodManager.Instance.SpawnInitialColonist();
        var offered = Scene.FindAll<RacePickerItem>().ConvertAll(item => item.Title.Text);

        var moodless = RaceData.RaceDatas.Values.Where(race => !race.HasMoodAndWishes).Select(race => Translator.Get(race.RaceName));
        // An empty offer would pass the check below without proving anything.
        Assert.NotEmpty(offered);
        Assert.All(moodless, race => Assert.DoesNotContain(race, offered));
    }

    [Theory]
    [InlineData(0, TitleType.Commoner)]
    [InlineData(6, TitleType.Penultimate)]
    [InlineData(7, TitleType.Ultimate)]
    [InlineData(8, TitleType.Suprise)]
    public void TheLastThreeVillagersHaveTitles(int index, TitleType title)
    {
        using var game = TestGame.WithStockpile();

        Assert.Equal(title, MoodManager.getTitleFromUnlockIndex(index));
    }

    /// <summary>
    /// The sign comes from the mood before rounding: 0.5 shows as +0, but an exact 0 has no plus. A
    /// bucket includes its upper end, so 40 falls in 30-40, while 0 has a bucket to itself.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, "+0", "0-10")]
    [InlineData(35, false, "35", "30-40")]
    [InlineData(40, true, "+40", "30-40")]
    [InlineData(0, true, "0", "0")]
    [InlineData(101, false, "101", "100+")]
    public void MoodsAreShownRoundedDownAndReportedInBuckets(float mood, bool sign, string shown, string bucket)
    {
        Assert.Equal(shown, MoodManager.FormatMood(mood, sign));
        Assert.Equal(bucket, MoodManager.GetMoodBucketLabel(mood));
    }
}
