/*
 * Checks how a villager picks a wish from its mood modifiers and when a new modifier ends it. Some
 * tests let the cooldown run out, while others call TryToGetWish or set the wish directly to skip
 * the wait. A wish is then ended by adding a modifier of its group to the villager's mood. The
 * last two tests call WishManager's weighing and filtering on modifiers made by hand.
 */
namespace Brindlemoor.Tests;

/// <summary>A villager voices a wish about what weighs most on its mood, and drops it once that gets better.</summary>
public class WishTests
{
    [Fact]
    public void ANewVillagerWishesForABedAndTheBedFulfilsIt()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        // Half a second beyond the cooldown lets the villager find its wish by itself.
        game.RunFor(ColonistWish.WISH_COOLDOWN + 0.5);

        var wish = Assert.IsType<MoodWish>(villager.Wish.Wish);
        Assert.Equal("mood/no_bed", wish.moodMod.DisplayName);
        Assert.Equal($"\"{Translator.Get("wish/bed")}\"", wish.Text);

        var bed = game.Build("bed", (3, 3));
        game.SendToBed(villager, bed);
        game.Step(2);

        Assert.DoesNotContain(villager.mood.ActiveMods, active => active.mod.DisplayName == "mood/no_bed");
        // Only this wish must be gone; another may already have taken its place, so null is not
        // expected.
        Assert.NotSame(wish, villager.Wish.Wish);
    }

    /// <summary>
    /// The new modifier must be strictly better: -5 leaves the wish standing and -4 ends it.
    /// </summary>
    [Theory]
    [InlineData(-6, true)]
    [InlineData(-5, true)]
    [InlineData(-4, false)]
    public void OnlyABetterModifierOfTheWishedKindFulfilsAWish(float value, bool stillWished)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        villager.Wish.TryToGetWish();
        Assert.IsType<MoodWish>(villager.Wish.Wish);

        villager.mood.AddMod(new MoodMod("test/bedroll", MoodModGroup.BED, value));

        // No step is run in between, so adding the modifier must itself settle the wish.
        Assert.Equal(stillWished, villager.Wish.Wish is not null);
    }

    /// <summary>A wish for something to eat ends with a better meal than the one it replaces, or any good one.</summary>
    [Theory]
    [InlineData(null, 1f, false)]
    [InlineData(null, 0f, true)]
    [InlineData(-2f, -1f, false)]
    [InlineData(3f, 2f, true)]
    public void AFoodWishEndsWithABetterMeal(float? before, float after, bool stillWished)
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        if (before is { } old)
        {
            // The earlier meal is added before the wish is set, since a good one added afterwards
            // could end the wish by itself.
            villager.mood.AddMod(new MoodMod("test/meal", MoodModGroup.FOOD, old));
        }
        var wishes = MoodWishData.WishDatas[MoodModGroup.FOOD][0];
        villager.Wish.Wish = new ItemWish(wishes, "test", ItemData.Get("foodBread")!, MoodModGroup.FOOD);

        // With no earlier meal the new one must be above 0: 1 ends the wish and 0 does not.
        // Otherwise it must beat the old one, so -1 after -2 ends it though still bad, and 2 after
        // 3 does not though good.
        villager.mood.AddMod(new MoodMod("test/next", MoodModGroup.FOOD, after));

        Assert.Equal(stillWished, villager.Wish.Wish is not null);
    }

    [Fact]
    public void TwoVillagersNeverHoldTheSameWish()
    {
        using var game = TestGame.WithStockpile();
        var first = game.Villagers[0];
        var second = game.AddVillager();

        first.Wish.TryToGetWish();
        second.Wish.TryToGetWish();

        Assert.Equal("mood/no_bed", Assert.IsType<MoodWish>(first.Wish.Wish).moodMod.DisplayName);
        // The second villager has no bed either, but that wish is taken, so it moves on to the
        // next one.
        Assert.Equal("mood/no_table", Assert.IsType<MoodWish>(second.Wish.Wish).moodMod.DisplayName);
    }

    [Fact]
    public void AVillagerWithoutAMoodWishesForNothing()
    {
        using var game = TestGame.WithStockpile();
        var undead = game.AddVillager(RaceType.Undead);

        undead.Wish.TryToGetWish();

        Assert.Null(undead.Wish.Wish);
    }

    /// <summary>Worst first: -3 uncapped, then 2 below a cap, then 1 below a cap, then +1 uncapped.</summary>
    [Fact]
    public void ModifiersAreAskedAboutFromTheWorst()
    {
        using var game = TestGame.WithStockpile();
        List<MoodMod> mods =
        [
            new("test/plus", MoodModGroup.NONE, 1),
            new("test/near", MoodModGroup.NONE, 3, maxValue: 4),
            new("test/far", MoodModGroup.NONE, 2, maxValue: 4),
            new("test/low", MoodModGroup.NONE, -3),
        ];

        // A capped modifier weighs its value less its cap: far is 2 - 4 = -2 and near is 3 - 4 =
        // -1, between low at -3 and plus at 1. The list is given in exactly the reverse order, so
        // leaving it unsorted fails.
        var ordered = WishManager.WeighMods(mods).OrderBy(weighed => weighed.weight).Select(weighed => weighed.value.DisplayName);

        Assert.Equal(["test/low", "test/far", "test/near", "test/plus"], ordered);
    }

    [Fact]
    public void OutdoorsComesBeforeQualityInAFurnitureGroup()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var quality = new MoodMod("test/quality", MoodModGroup.BED, 0, comfortModType: ComfortModType.QUALITY, maxValue: 1);
        var outdoors = new MoodMod("test/outdoors", MoodModGroup.BED, -3, comfortModType: ComfortModType.OUTDOORS, maxValue: 0);
        var maxedOutdoors = new MoodMod("test/outdoors", MoodModGroup.BED, 0, comfortModType: ComfortModType.OUTDOORS, maxValue: 0);
        villager.mood.AddMod(quality);
        villager.mood.AddMod(outdoors);

        // Both modifiers are below their caps, yet the group yields only the outdoors one.
        Assert.Equal([outdoors], WishManager.FilterMods(villager, [KeyValuePair.Create(MoodModGroup.BED, new List<MoodMod> { quality, outdoors })]));
        // Outdoors at its cap, 0 of 0, leaves nothing to wish for, so quality at 0 of 1 takes its
        // turn. The mood still holds the -3 modifier, so the result must follow the list passed
        // in.
        Assert.Equal([quality], WishManager.FilterMods(villager, [KeyValuePair.Create(MoodModGroup.BED, new List<MoodMod> { quality, maxedOutdoors })]));
    }
}
