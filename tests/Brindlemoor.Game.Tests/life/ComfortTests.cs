/*
 * Checks how furniture turns its room, quality and neighbours into a list of comfort modifiers,
 * and how these reach a villager's mood and the texts shown. Most tests build walls and furniture,
 * step the game so that rooms are worked out, and then read GetComfortMods. The quality and
 * wording tests ask FurnitureManager directly. Tests of texts go through InLocale, which switches
 * the language for one read only.
 */
namespace Brindlemoor.Tests;

/// <summary>Furniture is as comfortable as its room and its quality let it be.</summary>
public class ComfortTests
{
    [Fact]
    public void FurnitureOutdoorsGetsOnlyTheOutdoorPenalty()
    {
        using var game = TestGame.WithStockpile();
        var bed = game.Build("bed", (3, 3)).Require<Furniture>();

        // Every kind outdoors is still listed, with 0 where it gives nothing, and in a fixed order
        // that the comparison below relies on.
        var mods = bed.GetComfortMods();

        Assert.False(bed.HasWorkingRoom);
        Assert.Equal(
            [(ComfortModType.DECORATION, 0f), (ComfortModType.SPACE, 0f), (ComfortModType.QUALITY, 0f), (ComfortModType.SOLITARY, 0f),
                (ComfortModType.OUTDOORS, -3f)],
            mods.Select(mod => (mod.Type, mod.Value)));
        Assert.Equal(-3, FurnitureManager.GetTotalMoodValue(mods));
    }

    [Fact]
    public void ARoomGivesSpaceAndSolitudeUntilItIsShared()
    {
        using var game = TestGame.WithStockpile();
        // The rectangle includes the walls, so 7 by 6 leaves 5 by 4 inside.
        game.BuildRoom(new IntRect(0, 0, 7, 6));
        var bed = game.Build("bed", (2, 2)).Require<Furniture>();
        // The room is read only after these steps; the same wait follows the second bed below.
        game.Step(2);
        var room = bed.Room!;
        Assert.True(bed.HasWorkingRoom);

        var mods = bed.GetComfortMods().ToDictionary(mod => mod.Type);
        // The value runs from -1 with no free floor up to 7 at 16 or more, and is then cut to 1,
        // the cap for this bed's quality.
        var space = MathF.Min(-1 + (8 * Math.Clamp(room.Space / 16, 0, 1)), 1);
        Assert.Equal(space, mods[ComfortModType.SPACE].Value, 1e-4f);
        Assert.Equal((3f, 3f), (mods[ComfortModType.SOLITARY].Value, mods[ComfortModType.SOLITARY].Max));
        Assert.Equal(0, mods[ComfortModType.OUTDOORS].Value);
        Assert.Equal(0, mods[ComfortModType.NOISE].Value);

        // A second piece in the room takes away the whole bonus for being alone.
        game.Build("bed", (4, 2));
        game.Step(2);
        Assert.Equal(0, bed.GetComfortMods().Single(mod => mod.Type == ComfortModType.SOLITARY).Value);
    }

    [Theory]
    [InlineData(1, 2, 1, 0)]
    [InlineData(2, 4, 4, 1)]
    [InlineData(3, 6, 7, 2)]
    public void QualityRaisesTheCapsAndGivesABonus(int quality, float decoration, float space, float bonus)
    {
        using var game = TestGame.WithStockpile();
        // No room is passed, so the caps and the bonus depend on the quality alone.
        var mods = FurnitureManager.GetComfortMods(ConstructionData.Get("bed")!, null, effectiveQuality: Quality.Get(quality))
            .ToDictionary(mod => mod.Type);

        Assert.Equal(decoration, mods[ComfortModType.DECORATION].Max);
        Assert.Equal(space, mods[ComfortModType.SPACE].Max);
        Assert.Equal(bonus, mods[ComfortModType.QUALITY].Value);
        // The highest mood is the two caps plus the bonus: 4 + 4 + 1 = 9 for quality 2. The bonus
        // for solitude is not part of it.
        Assert.Equal(decoration + space + bonus, FurnitureManager.GetMaxMoodForQuality(Quality.Get(quality)));
    }

    /// <summary>
    /// The rows pin the edges between 15 and 16 and between 3 and 4. Where the other words change
    /// is not fixed here.
    /// </summary>
    [Theory]
    [InlineData(16, "luxurious")]
    [InlineData(15, "extremely_comfortable")]
    [InlineData(9, "very_comfortable")]
    [InlineData(4, "comfortable")]
    [InlineData(3, "fine")]
    [InlineData(0, "uncomfortable")]
    public void ComfortIsDescribedInWords(float mood, string key) =>
        Assert.Equal(key, FurnitureManager.GetMoodDescriptionKey(mood));

    [Fact]
    public void TheSolitaryComfortSpeaksTheCurrentLanguage()
    {
        using var game = TestGame.WithStockpile();
        Assert.Equal("Has the room to itself", FurnitureManager.SolitaryComfortMod.DisplayName);
        Host.Current.Strings.Set("fr-FR", "only_furniture_in_room", "Seul dans la pièce");

        // The name is looked up at each read, so one shared modifier can answer in two languages.
        Assert.Equal("Seul dans la pièce", InLocale("fr-FR", () => FurnitureManager.SolitaryComfortMod.DisplayName));
    }

    [Theory]
    [InlineData("en-US", "Kept awake by: Kitchen, Sawmill")]
    [InlineData("de", "Lärm von: Küche, Sägewerk")]
    [InlineData("ja", "騒音のもと： 台所、製材所")]
    [InlineData("ar", "ضجيج من: مطبخ، منشرة")]
    public void ABedNamesItsNoisyNeighboursAsTheLanguageListsThem(string locale, string named)
    {
        using var game = TestGame.WithStockpile();
        game.BuildRoom(new IntRect(0, 0, 8, 7));
        var bed = game.Build("bed", (1, 1)).Require<Furniture>();
        game.Build("kitchen", (4, 1));
        game.Build("mill", (4, 4));
        // The second mill is there to show that neighbours of the same kind are named once.
        game.Build("mill", (2, 5));
        game.Step(2);

        // Only the modifier is made in the given language. Its name is read after the language is
        // back, so the text must already be fixed when the list is built.
        var noise = InLocale(locale, () => bed.GetComfortMods().Single(mod => mod.Type == ComfortModType.NOISE));
        Assert.Equal((-3f, named), (noise.Value, noise.DisplayName));
    }

    /// <summary>The space line says what its number counts, the room's floor that can be walked on, in every language.</summary>
    [Theory]
    [InlineData("en-US", "(Space to walk: 1)")]
    [InlineData("de", "(Platz zum Gehen: 1)")]
    [InlineData("ja", "(歩ける空間：1)")]
    [InlineData("ar", "(مساحة للمشي: 1)")]
    public void TheSpaceLineNamesWhatItCounts(string locale, string named)
    {
        using var game = TestGame.WithStockpile();
        // The play-tester's kitchen: two by two inside, the workshop and a flower pot leaving the cell by the door.
        game.BuildRoom(new IntRect(0, 0, 4, 4));
        var kitchen = game.Build("kitchen", (1, 2)).Require<Furniture>();
        game.Build("flower_pot", (1, 1));
        game.Step(2);
        // Confirms the layout before the text is checked, since the number in the line comes from
        // this room.
        Assert.Equal(1, kitchen.Room!.Space);

        Assert.Equal(named, InLocale(locale, () => kitchen.GetComfortMods().Single(mod => mod.Type == ComfortModType.SPACE).DisplayName));
    }

    /// <summary>
    /// A cook who worked at the kitchen while it stood outdoors, and has not worked there since its walls went up, feels
    /// what it was then; the kitchen's panel shows what it gives now. The feeling says it is from the last time.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Kitchen felt uncomfortable")]
    [InlineData("de", "Küche war zuletzt unbequem")]
    [InlineData("ja", "前回の台所：居心地が悪い")]
    public void AWorkshopFeltOutdoorsIsFeltAsItWasTheLastTime(string locale, string felt)
    {
        using var game = TestGame.WithStockpile();
        var cook = game.Villagers[0];
        var kitchen = game.Build("kitchen", (1, 2)).Require<Furniture>();
        game.Stock["foodBread"] = 0;
        // Exactly the wheat for one loaf. The cook works once outdoors and cannot work again after
        // the walls go up, which would replace the old feeling.
        game.Stock["wheat"] = ItemData.Get("foodBread")!.GetCraftCost().items[ItemData.Get("wheat")!];
        game.RunUntil(() => game.Stock["foodBread"] == 1);
        game.BuildRoom(new IntRect(0, 0, 4, 4));
        game.Step(2);
        var now = FurnitureManager.GetTotalMoodValue(kitchen.GetComfortMods());
        var shown = Assert.Single(cook.mood.DisplayMods, active => active.mod.Group == MoodModGroup.WORKBENCH).mod;
        // The villager keeps the -3 from outdoors while the kitchen itself now gives 3.
        Assert.Equal((-3f, 3f), (shown.Value, now));

        Assert.Equal(felt, InLocale(locale, () => shown.LocalizedDisplayName));
    }

    [Fact]
    public void ASleeperTakesTheBedsComfortInPlaceOfHavingNoBed()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        game.BuildRoom(new IntRect(0, 0, 7, 6));
        var bed = game.Build("bed", (2, 2));
        game.SendToBed(villager, bed);
        game.Step(2);

        // The group holds one modifier for each kind of comfort, with the same kinds and values as
        // the bed reports.
        var beds = villager.mood.GroupedMods[MoodModGroup.BED].ConvertAll(active => active.mod);
        Assert.DoesNotContain(beds, mod => mod.ComfortModType == ComfortModType.INVALID);
        Assert.Equal(
            bed.Require<Furniture>().GetComfortMods().Select(mod => (mod.Type, mod.Value)),
            beds.Select(mod => (mod.ComfortModType, mod.Value)));
        // For display the whole group is merged into one line whose value is the sum of the capped
        // values.
        var shown = Assert.Single(villager.mood.DisplayMods, active => active.mod.Group == MoodModGroup.BED);
        Assert.Equal(FurnitureManager.FurnitureMoodKey, shown.mod.DisplayName);
        Assert.Equal(beds.Sum(mod => mod.CappedValue), shown.mod.Value);
    }

    /// <summary>Reads a text in the given language, and puts the game's own language back whatever happens.</summary>
    private static T InLocale<T>(string locale, Func<T> read)
    {
        // Changes the language for this process only, without saving it as the player's choice.
        Translator.SetLocale(locale, save: false);
        try
        {
            // The result should be finished when it returns: a lazy sequence would be worked out
            // only after the language has changed back.
            return read();
        }
        finally
        {
            // Goes back to the source language, not to the one set before, so these calls cannot
            // be nested.
            Translator.SetLocale(StringTables.SourceLocale, save: false);
        }
    }
}
