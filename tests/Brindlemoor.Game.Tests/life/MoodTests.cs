/*
 * Checks the mood of a villager: its target is the base mood plus the capped values of the active
 * modifiers, the current mood moves there over time, and modifiers age in game hours until they
 * expire. The tests add modifiers, run the game for real seconds and compare mood, target, ages or
 * the thoughts raised. SetMood gives a known start, and TenthOfAnHourPerSecond fixes the clock so
 * that times can be worked out by hand. That clock changes shared game data and must be disposed.
 */
namespace Brindlemoor.Tests;

/// <summary>A villager's mood walks towards the target that its modifiers set, and the modifiers age out.</summary>
public class MoodTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The rows fit two lines: 0.9 + mood / 100 below ten and 0.96 + mood / 200 from ten on. At ten
    /// that gives 1.01 instead of 1, which is the jump.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 0.9999f)]
    [InlineData(10, 1.01f)]
    [InlineData(40, 1.16f)]
    [InlineData(0, 0.9f)]
    public void WalkingSpeedFollowsTheMoodWithAJumpAtTen(float mood, float multiplier)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        SetMood(villager, mood);

        Assert.Equal(mood, villager.mood.CurrentMood, Tolerance);
        Assert.Equal(multiplier, villager.mood.GetSpeedMultiplier(), Tolerance);
    }

    /// <summary>At 0.1 game hours per real second the mood moves 4 x 0.1 x speed x speed points a second.</summary>
    [Theory]
    [InlineData(1, 0.4f)]
    [InlineData(2, 1.6f)]
    public void TheMoodRisesTowardsItsTargetAndStopsThere(float speed, float perSecond)
    {
        using var game = TestGame.WithStockpile();
        // Declared after the game, so it is disposed first and the day length is restored while
        // the game still exists.
        using var clock = TenthOfAnHourPerSecond();
        var villager = game.Villagers[0];
        SetMood(villager, 40);
        // This stacks on the modifier left by SetMood, as their group does not replace, and moves
        // the target from 40 to 50.
        villager.mood.AddMod(new MoodMod("test/glad", MoodModGroup.NONE, 10), skipThoughts: true);
        TheGame.Get().SetGameSpeedMultiplier(speed);

        game.RunFor(1);
        Assert.Equal(40 + perSecond, villager.mood.CurrentMood, 0.05f);

        // From 40 to 50 takes 25 real seconds at speed 1.
        game.RunFor((10 / perSecond) - 2);
        // One or two seconds before the end the mood is still short: at speed 1 after 24 seconds
        // it is about 49.6.
        Assert.True(villager.mood.CurrentMood < 50);
        game.RunFor(2);
        // Compared without tolerance: the last step must stop on the target and not pass it.
        Assert.Equal(50, villager.mood.CurrentMood);
        Assert.Equal(MoodDirection.None, villager.mood.Direction);
    }

    /// <summary>A quarter of a day is 6 game hours: 60 real seconds at speed 1 and 15 at speed 2.</summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 15)]
    public void ModifiersExpireOnceTheirAgeReachesTheirDays(float speed, double seconds)
    {
        using var game = TestGame.WithStockpile();
        using var clock = TenthOfAnHourPerSecond();
        // A second villager is needed, because modifiers do not age while the first one is alone.
        var villager = game.AddVillager();
        var brief = new MoodMod("test/brief", MoodModGroup.NONE, 5, daysDuration: 0.25f);
        // A duration of 0 given to the constructor means that the modifier does not expire.
        var lasting = new MoodMod("test/lasting", MoodModGroup.NONE, 5, daysDuration: 0);
        villager.mood.AddMod(brief);
        villager.mood.AddMod(lasting);
        TheGame.Get().SetGameSpeedMultiplier(speed);

        // Looks at 95 and then 105 percent of the lifetime, which leaves room for the length of a
        // step. The speed counts twice, so doubling it cuts 60 seconds to 15.
        game.RunFor(seconds * 0.95);
        Assert.Contains(villager.mood.ActiveMods, active => active.mod == brief);
        game.RunFor(seconds * 0.1);
        Assert.DoesNotContain(villager.mood.ActiveMods, active => active.mod == brief);
        Assert.Contains(villager.mood.ActiveMods, active => active.mod == lasting);
    }

    [Fact]
    public void NothingAgesWhileTheFirstVillagerIsAlone()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var brief = new MoodMod("test/brief", MoodModGroup.NONE, 5, daysDuration: 0.01f);
        villager.mood.AddMod(brief);

        game.RunFor(30);

        var active = Assert.Single(villager.mood.ActiveMods, active => active.mod == brief);
        // The age is exactly 0, so the modifier has not aged at all, rather than merely not having
        // expired.
        Assert.Equal(0, active.gameHoursElapsed);
    }

    [Fact]
    public void AModifierReplacesItsGroupAndRestartsItsAgeWithoutAThought()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.AddVillager();
        var data = new MoodModData { DisplayName = "test/proud", Group = MoodModGroup.FOOD, Value = 4 };
        villager.mood.AddMod(data.ToMoodMod());
        // Lets the first modifier grow older, so that an age of 0 later proves a restart.
        game.RunFor(5);
        Assert.True(Single(villager, data).gameHoursElapsed > 0);
        // Listening starts after the first add, so only a thought from the repeat would be
        // recorded.
        var thoughts = Thoughts(villager);

        villager.mood.AddMod(data.ToMoodMod());

        Assert.Equal(0, Single(villager, data).gameHoursElapsed);
        Assert.Empty(thoughts);

        // The same modifier in the group without replacement stacks.
        var free = new MoodModData { DisplayName = "test/free", Group = MoodModGroup.NONE, Value = 1 };
        villager.mood.AddMod(free.ToMoodMod());
        villager.mood.AddMod(free.ToMoodMod());
        Assert.Equal(2, villager.mood.ActiveMods.Count(active => active.mod.DisplayName == "test/free"));
    }

    [Theory]
    [InlineData(2, -2, new float[0])]
    [InlineData(2, 3, new float[] { 5 })]
    public void AddingSeveralModifiersRaisesOneThoughtForTheNetChange(float first, float second, float[] expected)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var thoughts = Thoughts(villager);

        villager.mood.AddMods([
            new MoodMod("test/one", MoodModGroup.NONE, first),
            new MoodMod("test/two", MoodModGroup.NONE, second),
        ]);

        // The values are added up before a thought is raised: 2 and -2 cancel and raise none, 2
        // and 3 raise a single one of 5.
        Assert.Equal(expected, thoughts);
    }

    [Fact]
    public void TheTargetIsHeldAtZeroAndFollowsTheSumOfCappedValues()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        // Clears what the villager starts with, so that the target is the base mood alone.
        villager.mood.RemoveAllMods();
        var baseMood = GameData.Get().MoodConfig.BaseMood;
        Assert.Equal(baseMood, villager.mood.TargetMood);

        // The value of 9 counts only up to its maximum of 4.
        villager.mood.AddMod(new MoodMod("test/capped", MoodModGroup.NONE, 9, maxValue: 4));
        Assert.Equal(baseMood + 4, villager.mood.TargetMood);

        villager.mood.AddMod(new MoodMod("test/grief", MoodModGroup.NONE, -200));
        Assert.Equal(0, villager.mood.TargetMood);
    }

    /// <summary>
    /// From data, 0 and negative days both fall back to ten. This differs from the constructor,
    /// where 0 means lasting.
    /// </summary>
    [Theory]
    [InlineData(-1, 10)]
    [InlineData(0, 10)]
    [InlineData(0.5f, 0.5f)]
    public void ModifiersFromDataLastTenDaysUnlessTold(float daysOverride, float days)
    {
        var data = new MoodModData { DisplayName = "test/x", Group = MoodModGroup.FOOD, Value = 3, DaysDurationOverride = daysOverride };
        var mod = data.ToMoodMod();

        Assert.Equal(days, mod.DaysDuration);
        Assert.Equal(3, mod.CappedValue);
        Assert.False(mod.IsMaxed());
        // Modifiers are compared by content, so two made from the same data are equal.
        Assert.True(mod == data.ToMoodMod());
        Assert.False(mod == new MoodMod("test/x", MoodModGroup.DRINK, 3));
    }

    /// <summary>Sets a villager's mood outright, through its target.</summary>
    internal static void SetMood(Colonist villager, float mood)
    {
        villager.mood.RemoveAllMods();
        // The value is the distance from the base mood, so the target becomes the wanted mood. The
        // modifier stays active, and later ones add to it; a mood below 0 cannot be set, as the
        // target stops there.
        villager.mood.AddMod(
            new MoodMod("test/set", MoodModGroup.NONE, mood - GameData.Get().MoodConfig.BaseMood), skipThoughts: true);
        villager.mood.InstantlyUpdate();
    }

    /// <summary>Days of 200 seconds, stretched in the first days to 240: 0.1 game hours a second at speed 1.</summary>
    internal static IDisposable TenthOfAnHourPerSecond()
    {
        var dayLength = GameData.Get().SecondsPerGameDay;
        // Divided by the stretch, so that the stretched day lasts 240 seconds whatever the factor
        // is: 24 hours / 240 = 0.1 a second.
        GameData.Get().SecondsPerGameDay = 240 / TheGame.EARLY_DAY_STRETCH;
        // Fails here if the clock is not as assumed, before the timings of a test go wrong for no
        // visible reason.
        Assert.Equal(0.1f, TheGame.Get().BaseGameHoursPerSecond, 1e-6f);
        return new Undo(() => GameData.Get().SecondsPerGameDay = dayLength);
    }

    /// <summary>
    /// Insists on exactly one match, so it also shows that a repeated modifier replaced the old
    /// one.
    /// </summary>
    private static ActiveMoodMod Single(Colonist villager, MoodModData data) =>
        Assert.Single(villager.mood.ActiveMods, active => active.mod.DisplayName == data.DisplayName);

    /// <summary>
    /// The list goes on filling after it is returned, so call this before the change whose thoughts
    /// are wanted.
    /// </summary>
    private static List<float> Thoughts(Colonist villager)
    {
        var thoughts = new List<float>();
        villager.mood.OnNewEmotionEvent += thoughts.Add;
        return thoughts;
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
