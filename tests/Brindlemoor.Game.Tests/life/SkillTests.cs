/*
 * Checks how hours of work become XP, how XP becomes levels, and how a new level becomes an event
 * and a floating text. The XP tests set a skill's xp and passion by hand, add hours through the
 * villager's skills and compare the gain with a product of base rate, skill factor, passion, book
 * and race. The book tests also read BookManager's stock and progress, which adding hours changes.
 * The two panel tests share RiseALevel, which pushes villagers over a level at chosen points of
 * the screen, and ShownText, which reads where the text stands after each step.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

/// <summary>Work raises skills along one curve, faster with a passion and with an open book.</summary>
public class SkillTests
{
    /// <summary>
    /// The race's factor on the XP a human gains, multiplied in after passion and book. It counts
    /// towards the skill but not towards the wear of a book, so the expected book progress leaves
    /// it out.
    /// </summary>
    private const float HumanAffinity = 1.05f;

    /// <summary>With days of 360 seconds a level of tier 1 costs 979.2 XP.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(979.1f, 0)]
    [InlineData(979.2f, 1)]
    [InlineData(4896, 5)]
    [InlineData(1e9f, 35)]
    public void TheLevelFollowsTheCurve(float xp, int level)
    {
        using var game = TestGame.WithStockpile();

        // Level 5 takes five times the XP of level 1: 5 x 979.2 = 4896.
        Assert.Equal(979.2f, Skill.XPToReachLevel(1), 0.01f);
        Assert.Equal(4896, Skill.XPToReachLevel(5), 0.05f);
        // The level follows from xp alone, with no work done: 979.1 is still level 0, 979.2 is
        // just level 1, and even a billion XP gives no more than 35.
        Assert.Equal(level, new Skill { type = SkillType.Farming, xp = xp }.Level);
    }

    /// <summary>
    /// Tiers outside 0 to 2 count as the nearest end, so -1 acts as 0 and 5 acts as 2. The number
    /// shown to the player is about three times the real multiplier, as a whole number: 0.33 shows
    /// as 1, 1 as 3 and 1.66 as 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.33f, 1)]
    [InlineData(0, 0.33f, 1)]
    [InlineData(1, 1, 3)]
    [InlineData(2, 1.66f, 5)]
    [InlineData(5, 1.66f, 5)]
    public void PassionsMultiplyWhatIsLearnt(int tier, float multiplier, int shown)
    {
        Assert.Equal(multiplier, Passion.GetPassionMultiplier(tier));
        Assert.Equal(shown, Passion.GetPassionDisplayMultiplier(tier));
    }

    [Fact]
    public void PassionsAreOneMajorOrTwoMinorLedByTheAffinityAndUniqueInTheVillage()
    {
        using var game = TestGame.WithStockpile();
        // The layout is drawn at random, so one good result proves little; forty draws give a
        // wrong one a chance to show.
        for (var draw = 0; draw < 40; draw++)
        {
            var tiers = Passion.RandomPassionConfig([SkillType.Cooking]).PassionTiers!;
            var passions = tiers.Values.Where(tier => tier > 0).Order().ToList();
            // Only tiers above 0 are passions. Sorted, they must read as a single 2 or as two 1s,
            // so a 2 beside a 1 fails.
            Assert.True(passions is [2] or [1, 1], string.Join(", ", passions));
            Assert.True(tiers[SkillType.Cooking] > 0);
        }

        // The first two villagers take their skills from the configuration; the rest draw.
        Enumerable.Range(0, 4).ToList().ForEach(_ => game.AddVillager(RaceType.Elf));
        var layouts = game.Villagers.Select(villager => Passion.GetPassionConfig(villager.Skills.GetAllSkills())).ToList();
        for (var i = 0; i < layouts.Count; i++)
        {
            // Skipping the first i + 1 layouts compares each pair once and no layout with itself.
            Assert.All(layouts.Skip(i + 1), other => Assert.False(layouts[i] == other));
        }
    }

    [Fact]
    public void AVillageWithEveryLayoutReportsTheSpentDrawsAndStillGivesAPassion()
    {
        using var game = TestGame.WithEveryFarmingPassionLayout();
        // Filling the village must not have reported anything itself, so that the error expected
        // below can only come from the draw that follows.
        Assert.Empty(game.TakeErrors());

        List<Skill> skills = [.. Skill.SkillTypes.Select(type => new Skill { type = type })];
        // These skills belong to no villager, so the draw adds no further layout to the village
        // while it is tested.
        Passion.ApplyRandomPassions(skills, [SkillType.Farming]);

        // With each layout taken, the search for a free one runs until its limit, reports that
        // once and ends. The skills must still come out with a passion, even though it repeats a
        // layout in use.
        Assert.Equal(["LimitedWhile exceeded max iterations"], game.TakeErrors());
        Assert.True(skills[0].passionTier > 0);
    }

    /// <summary>An hour of farming is worth 136 x 0.99 XP, times the passion, the book and the race's affinity.</summary>
    [Theory]
    [InlineData(RaceType.Human, 0, 0, 0.33f * HumanAffinity)]
    [InlineData(RaceType.Human, 1, 0, HumanAffinity)]
    [InlineData(RaceType.Human, 2, 0, 1.66f * HumanAffinity)]
    [InlineData(RaceType.Human, 1, 2, 3 * HumanAffinity)]
    [InlineData(RaceType.Undead, 1, 2, 0.2f)]
    public void AnHourOfWorkGivesXPByPassionBookAndRace(RaceType race, int passion, int books, float factor)
    {
        using var game = TestGame.WithStockpile();
        var villager = race == RaceType.Human ? game.Villagers[0] : game.AddVillager(race);
        // Both values are set by hand, so the XP read at the end is exactly the gain of this one
        // hour.
        var skill = villager.Skills.Get(SkillType.Farming)!;
        (skill.xp, skill.passionTier) = (0, passion);
        if (books > 0)
        {
            BookManager.Instance.AddBook(SkillType.Farming, books);
        }

        villager.Skills.AddSkillHours(SkillType.Farming, 1);

        // For a human with passion 1 and an open book this is 134.64 x 3 x 1.05 = 424.116 XP. The
        // undead row expects 0.2 in all, although books were added for it too.
        Assert.Equal(136 * 0.99f * factor, skill.xp, 0.01f);
        // The open book still counts as one of the amount, and an hour is too little to use it up,
        // so 2 stays 2.
        Assert.Equal(books, BookManager.Instance.GetBookAmount(SkillType.Farming));
    }

    [Fact]
    public void AnOpenBookWearsDownByWhatItGivesAndTheNextOpensAfterIt()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var skill = villager.Skills.Get(SkillType.Cooking)!;
        (skill.xp, skill.passionTier) = (0, 1);
        var books = BookManager.Instance;
        books.AddBook(SkillType.Cooking, 2);
        // Adding books opens one at once when none is open: of the two, one stays in the inventory
        // and the other is open with its full progress of 1.
        Assert.Equal((1, 1f), (books.BookInventory[SkillType.Cooking], books.GetBookProgress(SkillType.Cooking)));

        villager.Skills.AddSkillHours(SkillType.Cooking, 0.1f);
        // XP before book and race: 136 x 0.1 x 1.23 = 16.728 at passion 1. The book loses three
        // times that, 50.184, as a share of BookTotalBaseXP.
        var raw = 136 * 0.1f * 1.23f;
        Assert.Equal(1 - (raw * 3 / BookManager.BookTotalBaseXP), books.GetBookProgress(SkillType.Cooking), 1e-4f);

        // The step that uses the book up still gains three times.
        var xp = skill.xp;
        villager.Skills.AddSkillHours(SkillType.Cooking, 100);
        // The whole step is tripled, not just the part the book had left: 16728 x 3 x 1.05 =
        // 52693.2 XP.
        Assert.Equal(xp + (136 * 100 * 1.23f * 3 * HumanAffinity), skill.xp, 1);
        // A used-up book loses its entry rather than staying at 0, and the second one is not
        // opened yet. That waits for the next work on the skill, which then also removes the
        // emptied inventory entry.
        Assert.False(books.BookProgress.ContainsKey(SkillType.Cooking));

        villager.Skills.AddSkillHours(SkillType.Cooking, 0.1f);
        Assert.True(books.BookProgress.ContainsKey(SkillType.Cooking));
        Assert.Empty(books.BookInventory);
    }

    /// <summary>
    /// Zero and negative amounts must leave no entry behind, and asking outright for a book to be
    /// opened must not create one either.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void NoBooksOrFewerThanNoneOpenNothing(int amount)
    {
        using var game = TestGame.WithStockpile();
        var books = BookManager.Instance;

        books.AddBook(SkillType.Building, amount);
        books.TryStartBook(SkillType.Building);

        Assert.Equal(0, books.GetBookAmount(SkillType.Building));
        Assert.Empty(books.BookInventory);
        Assert.Empty(books.BookProgress);
    }

    [Fact]
    public void AStepOverTwoLevelsRaisesOneLevelUp()
    {
        using var game = TestGame.WithStockpile();
        var villager = game.Villagers[0];
        var skill = villager.Skills.Get(SkillType.Gathering)!;
        skill.xp = Skill.XPToReachLevel(3);
        var levelUps = new List<int>();
        void Listen(LevelUpEvent levelUp) => levelUps.Add(levelUp.NewLevel);
        // The bus is reached statically and not through this game, so the handler is taken off in
        // the finally block even when the work throws.
        EventBus<LevelUpEvent>.Subscribe(Listen);
        try
        {
            // Hours that carry the skill from level 3 to 1 XP past level 5, the spare XP covering
            // float rounding. At passion 1 that is 1959.4 / 173.64, about 11.3 hours; dividing by
            // the skill's own multiplier makes it hold for other passions too.
            var hours = (Skill.XPToReachLevel(5) - skill.xp + 1) / (136 * skill.PassionMultiplier * 1.216f * HumanAffinity);
            villager.Skills.AddSkillHours(SkillType.Gathering, hours);
        }
        finally
        {
            EventBus<LevelUpEvent>.Unsubscribe(Listen);
        }

        // One event carries the final level; level 4, which was passed on the way, is not
        // announced.
        Assert.Equal([5], levelUps);
        Assert.Equal(5, skill.Level);
        Assert.Equal(2, skill.Tier.Value);
    }

    [Fact]
    public void LevelsRisenTogetherOnNeighboursFloatOneAboveTheOther()
    {
        using var game = TestGame.WithStockpile();
        var first = game.Villagers[0];
        var second = game.AddVillager(at: HeadlessGame.StockpileCell + new Int2(1, 0));
        game.Step(2);
        second.Transform.Position = first.Transform.Position + new Vector3(0.5f, 0, 0);
        // The first villager rises twice, so its own two texts must keep apart as well as those of
        // the two neighbours.
        foreach (var villager in new[] { first, first, second })
        {
            var skill = villager.Skills.Get(SkillType.Farming)!;
            skill.xp = Skill.XPToReachLevel(skill.Level + 1) - 0.001f;
            skill.AddHours(1, villager, tier: 0);
        }
        game.Step();

        var starts = Scene.FindAll<LevelUpPopup>().Select(popup => popup.Transform.Position.XY()).ToList();
        Assert.Equal(3, starts.Count);
        foreach (var (a, b) in starts.SelectMany((a, i) => starts.Skip(i + 1).Select(b => (a, b))))
        {
            var apart = Vector2.Abs(a - b);
            // Two texts are clear of each other once they are far enough apart on either axis, so
            // one condition is enough. The small slack allows for rounding in the stacked heights.
            Assert.True(apart.X >= LevelUpPopup.Clearance.X || apart.Y >= LevelUpPopup.Clearance.Y - 0.001f, $"{a} and {b}");
        }
    }

    /// <summary>
    /// The text of a level risen beside the open trade panel shows whole in the open map beside it, and that of a level
    /// risen under the panel goes under it whole, rather than either being cut by the panel's edge.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1632, 918)]
    public void ALevelRisenAtTheTradePanelShowsWholeBesideItOrGoesUnderIt(int width, int height)
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(width, height) });
        InterfaceShots.Village(game);
        game.Player.Click("TradeButton");
        game.RunFor(1);
        // The covered width is multiplied by the interface scale to give pixels, so that the edge
        // compares with positions on the screen.
        var edge = Screen.Width - (SidePanels.CoveredAtRight() * Theme.Scale);
        var (beside, under) = (game.Villagers[0], game.Villagers[1]);
        // One villager stands 10 pixels outside the panel, where a text centred on it could reach
        // over the edge, and the other 150 pixels inside.
        RiseALevel(
            game, (beside, new Vector2(edge - 10, Screen.Height / 2f)), (under, new Vector2(edge + 150, Screen.Height / 3f)));

        for (var frame = 0; frame < 35; frame++)
        {
            game.Step();
            var shown = ShownText(beside);
            // A missing text fails here too: it has to be on the screen in each of the 35 frames,
            // not only uncut when it shows.
            Assert.True(
                shown is { } text && text.X >= 0 && text.MaxX <= edge, $"the text at {shown} meets the panel at {edge}");
            Assert.Null(ShownText(under));
        }
    }

    /// <summary>A level risen by a villager at the edge of the village's mood panel goes under it whole, uncut.</summary>
    [Fact]
    public void ALevelRisenAtTheMoodPanelGoesUnderItWhole()
    {
        using var game = new TestGame(new GameOptions { Size = new Int2(1632, 918) });
        InterfaceShots.Village(game);
        var panel = Canvases.FindControl("Village mood")!.Box;
        var (top, bottom) = (panel.ToWorld(panel.Rect.Min), panel.ToWorld(panel.Rect.Max));
        // Takes the smaller y of the two corners, so the point does not depend on which way the
        // panel's own y axis runs.
        var corner = new Vector2(top.X, Math.Min(top.Y, bottom.Y));
        var villager = game.Villagers[0];
        RiseALevel(game, (villager, corner + new Vector2(-20, -60)));

        for (var frame = 0; frame < 35; frame++)
        {
            game.Step();
            // Being hidden is an allowed outcome here, so a frame without text has nothing to
            // check.
            if (ShownText(villager) is { } text)
            {
                Assert.False(
                    Array.Exists([text.Min, text.Max, text.Center], UIManager.IsPointerOverUIElement),
                    $"the text at {text} meets the panel at {corner}");
            }
        }
    }

    /// <summary>Holds the game still with villagers at points of the screen, each rising a level of cooking.</summary>
    private static void RiseALevel(TestGame game, params (Colonist Villager, Vector2 Screen)[] spots)
    {
        TheGame.Get().SetGameSpeedMultiplier(0);
        foreach (var (villager, screen) in spots)
        {
            villager.Transform.Position = Camera.Main!.ScreenToWorld(screen).WithZ();
            var skill = villager.Skills.Get(SkillType.Cooking)!;
            // A thousandth of an XP below the next level lets one hour cross it, whatever level
            // the villager started with.
            skill.xp = Skill.XPToReachLevel(skill.Level + 1) - 0.001f;
            skill.AddHours(1, villager, tier: 0);
        }
    }

    /// <summary>Where the villager's level-up text is drawn on the screen, or null while it is not.</summary>
    private static Rect? ShownText(Colonist villager)
    {
        var canvas = villager.GetInChildren<LevelUpPopup>()!.Require<WorldCanvas>();
        var (box, camera) = (canvas.Box, Camera.Main!);
        // Without a window nothing is drawn, and so nothing laid out, unless asked.
        box.LayOutNow();
        // The corners go from the box to the world and on to the screen, so callers can compare
        // the result with panel edges in pixels.
        return canvas.IsLive
            ? Rect.Between(
                camera.WorldToScreen(box.ToWorld(box.Rect.Min)), camera.WorldToScreen(box.ToWorld(box.Rect.Max)))
            : null;
    }
}
