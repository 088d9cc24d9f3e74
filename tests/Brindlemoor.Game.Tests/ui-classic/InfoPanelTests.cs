/*
 * Plays the game through taps and clicks and compares what panels, popups and dialogs show with
 * what the game has stored. A typical test builds a workshop or opens the settings, finds the
 * panel's component in the scene, then checks its text together with the stock, the limit or the
 * saved value behind it. OpenLimit and Show bring up the limit popup and a dialog for several of
 * the tests. Some tests take a screen point first and click it after the control there has gone,
 * so the order of those lines matters.
 */
using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

public sealed class InfoPanelTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for every test case and disposes it afterwards, so
    /// stock, buildings and open panels belong to one case.
    /// </summary>
    private readonly TestGame _game = TestGame.WithStockpile();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use rather than stored, so nothing is read before the game of the test
    /// exists.
    /// </summary>
    private static ItemData Bread => ItemData.Get("foodBread")!;

    [Fact]
    public void ADecorationUpgradeIsBoughtOnceAndItsBlockHidesWhileTheDecorationIsRebuilt()
    {
        // No decoration of the shipped game improves yet; one that does must behave like the furniture.
        var record = ConstructionData.Get("flower_pot")!;
        // The pot borrows the bed's cost table. The record is changed before the pot is built and
        // before its costs are read from it.
        record.HasStandardQualityUpgrades = true;
        record.StandardUpgradeCosts = ConstructionData.Get("bed")!.StandardUpgradeCosts;
        _game.Villagers[0].Skills.Get(SkillType.Building)!.xp = 1e7f;
        var pot = _game.Build("flower_pot", (2, 2));
        var costs = record.GetStandardUpgradeCost(pot.EffectiveQuality.Value);
        Assert.NotEmpty(costs);
        foreach (var cost in costs)
        {
            // Three times the price lets the final check tell one purchase from two: for a cost of
            // 4 the stock starts at 12, one purchase leaves 8 and a second would leave 4.
            _game.Stock[cost.item.id] = cost.quantity * 3;
        }

        _game.Player.Tap(pot.Transform.Position.XY());
        var upgrade = Scene.FindAll<DecorationInfo>().Single().UpgradeInfo;
        Assert.Matches(@"^\+\d", upgrade.EffectText.Text);
        // The point is taken while the button can still be reached, because the block around it is
        // hidden after the first click.
        var button = Canvases.Reach(upgrade.UpgradeButton.Require<Box>())!.Value;

        // Both clicks go to the same point. The second finds the upgrade already begun and must
        // not pay again.
        _game.Player.ClickAt(button).ClickAt(button);

        Assert.False(pot.IsCompleted());
        Assert.False(upgrade.Owner.Active);
        Assert.All(costs, cost => Assert.Equal(cost.quantity * 2, _game.Stock[cost.item.id]));
    }

    [Fact]
    public void AWorkshopsLimitShowsTheStepBelowItAndTheSliderWritesOnlyThatLimit()
    {
        var kitchen = _game.Build("kitchen", (2, 2)).Require<Factory>();
        // The limit on the recipe itself is remembered, to show at the end that the popup wrote to
        // this kitchen alone.
        var global = Bread.ToRecipie().Limit;
        kitchen.SetLimit(Bread.id, 10);

        OpenLimit(kitchen);
        var popup = Scene.FindAll<LimitPopup>().Single();
        // 10 is not a step of the slider, so the text gives the exact limit while the slider
        // reports the step below it, 5.
        Assert.Equal(("10", "5"), (popup.LimitText.Text, popup.LimitSlider.GetCurrentValue()));

        // Step 4 stands for no limit: it is stored as int.MaxValue and written as the infinity
        // sign.
        _game.Player.ClickAt(popup.LimitSlider.slider.PointOf(4));
        Assert.Equal((int.MaxValue, "∞"), (kitchen.GetLimit(Bread), popup.LimitText.Text));

        _game.Player.ClickAt(popup.LimitSlider.slider.PointOf(1));
        Assert.Equal((5, "5"), (kitchen.GetLimit(Bread), popup.LimitText.Text));
        Assert.Equal(global, Bread.ToRecipie().Limit);
    }

    /// <summary>
    /// A limit between two steps, such as bread's own 20, has the knob where it lies between them rather than on the step
    /// below, and a click on that step below still stores it.
    /// </summary>
    [Theory]
    [InlineData(20, 1.75f)]
    [InlineData(150, 3 + 1 / 3f)]
    public void ALimitBetweenTwoStepsHasTheKnobBetweenThemAndTheStepBelowCanStillBeChosen(int limit, float shownAt)
    {
        var kitchen = _game.Build("kitchen", (2, 2)).Require<Factory>();
        // A limit that the kitchen already has is not set again, so that case shows the popup for
        // a workshop whose limit was left alone.
        if (limit != kitchen.GetLimit(Bread))
        {
            kitchen.SetLimit(Bread.id, limit);
        }

        OpenLimit(kitchen);
        var popup = Scene.FindAll<LimitPopup>().Single();
        var slider = popup.LimitSlider.slider;
        // The cast cuts off the fraction and so gives the step below the knob: 1.75 becomes 1 and
        // 3.33 becomes 3.
        var step = (int)shownAt;
        Assert.Equal($"{limit}", popup.LimitText.Text);
        Assert.InRange(Vector2.Distance(slider.PointOf(shownAt), slider.KnobPoint), 0, 0.5f);

        _game.Player.ClickAt(slider.PointOf(step));
        Assert.Equal(LimitPopup.StringToLimit(popup.LimitSlider.GetCurrentValue()), kitchen.GetLimit(Bread));
        // The click has to replace the limit between the steps, although the slider already
        // counted as standing on this step: with 20, step 1 stores 5.
        Assert.NotEqual(limit, kitchen.GetLimit(Bread));
        Assert.InRange(Vector2.Distance(slider.PointOf(step), slider.KnobPoint), 0, 0.5f);
    }

    /// <summary>The popup opens under the pointer; the second click of a double click neither closes it nor sets a limit.</summary>
    [Fact]
    public void ADoubleClickOnTheLimitButtonLeavesThePopupOpen()
    {
        var kitchen = _game.Build("kitchen", (2, 2)).Require<Factory>();
        var limit = kitchen.GetLimit(Bread);
        _game.Player.Tap(kitchen.Transform.Position.XY());

        // The point is found once, before the popup opens, so the second click lands on whatever
        // then lies over the button.
        _game.DoubleClickAt(Canvases.Reach(InterfaceShots.Exposed("Limit"))!.Value);
        _game.RunFor(0.5);

        Assert.Single(Scene.FindAll<LimitPopup>());
        Assert.Equal(limit, kitchen.GetLimit(Bread));
    }

    /// <summary>
    /// A product that opens below its own tier, such as the kitchen's feast or the kiln's stained glass, shows beside its
    /// lock the one level that opens it.
    /// </summary>
    [Theory]
    [InlineData("kitchen", "feast")]
    [InlineData("kiln", "stained_glass")]
    public void ALockedRecipeShowsTheLevelThatOpensIt(string workshop, string product)
    {
        var factory = _game.Build(workshop, (2, 2));
        _game.Player.Tap(factory.Transform.Position.XY());

        var rows = Scene.FindAll<RecipieItem>().Where(row => row.lockedFrame.Owner.Active).ToList();
        // Besides naming the product, this makes sure that the list is not empty, since the check
        // of all rows below would pass on no rows.
        Assert.Contains(rows, row => row.NameText.Text == ItemData.Get(product)!.LocalizedTitle);
        // The two labels may write the level differently, so only the numbers after the level mark
        // are compared; a text without that mark is compared whole.
        Assert.All(rows, row => Assert.Equal(Level(row.lockedFrame.LockText.Text), Level(row.LevelText.Text)));
    }

    [Fact]
    public void TheLimitPopupOfAWorkshopClosesWhenTheWorkshopIsTornDown()
    {
        var kitchen = _game.Build("kitchen", (2, 2)).Require<Factory>();
        var global = Bread.ToRecipie().Limit;
        OpenLimit(kitchen);
        var popup = Scene.FindAll<LimitPopup>().Single();
        // The point is worked out while the popup still exists, as its slider cannot be asked once
        // the workshop is gone.
        var slider = popup.LimitSlider.slider.PointOf(0);

        kitchen.Owner.Destroy();
        _game.Step(2);
        // A click where the slider was must not reach the recipe's own limit, which the last check
        // compares with its value from before.
        _game.Player.ClickAt(slider);

        Assert.False(popup.Exists());
        Assert.Equal(global, Bread.ToRecipie().Limit);
    }

    [Fact]
    public void AFlyingIconShrinksOnItsWayAndIsGoneWhenItsTimeIsUp()
    {
        var ui = UIManager.Instance;
        var icon = GameData.Get().UIConfig.FlyingIconTemplate.Instantiate(ui.GamplayCanvas.Transform).Require<FlyingIcon>();
        icon.SetSprite(UIConfig.GetBookIcon(SkillType.Farming)!);
        Vector2 from = new(100, 100), to = new(600, 400);

        icon.FlyTo(from, to, 0.5f);
        // The flight takes 0.5 seconds. Place and scale are read at 0.4, while the icon still
        // exists, and the further 0.11 seconds take it past its end.
        _game.RunFor(0.4);
        var (at, scale) = (icon.Transform.Position.XY(), icon.Image.Transform.LocalScale.X);
        _game.RunFor(0.11);

        Assert.False(icon.Exists());
        Assert.InRange(scale, 0.4f, 0.8f);
        // The whole way is about 583 units long, so the icon must be within about 350 of its goal
        // but not yet there.
        Assert.InRange(Vector2.Distance(at, to), 1, Vector2.Distance(from, to) * 0.6f);
    }

    [Fact]
    public void ChoosingALanguageKeepsWhatHappenedSinceTheLastSave()
    {
        // Nothing here asks for a save, so the 321 can only come through if choosing a language
        // carries the unsaved state along.
        _game.Stock["wood"] = 321;

        _game.Player.Click("SettingsButton", Translator.Get("settings/language"), Translator.Get("language/english"));
        _game.AwaitVillage();

        Assert.Equal(321, _game.Stock["wood"]);
        Assert.Equal("en-US", SaveManager.LoadUserValue<string>(SaveKeys.LOCALE));
    }

    [Fact]
    public void TheSoundSwitchIsStoredAndShownAgainWhenTheSettingsReopen()
    {
        var sound = Translator.Get("settings/sound");

        // One press turns the sound off, which relies on it being on at the start. Closing and
        // reopening makes the panel show the stored value again.
        _game.Player.Click("SettingsButton", sound, "Close", "SettingsButton");

        Assert.False(SaveManager.LoadUserValue<bool>(SaveKeys.SOUND_ON));
        Assert.False(Scene.FindAll<SoundToggle>().Single().Toggle.IsOn);
    }

    [Fact]
    public void TheLanguageListOffersOnlyTheLanguagesThatShip()
    {
        _game.Player.Click("SettingsButton", Translator.Get("settings/language"));

        var offered = Scene.FindAll<LanguageInfoItem>().Select(row => row.Name.Text).ToList();
        var shipped = TheGame.GetLanguageInfo().Where(language => Host.Current.Strings.IsAvailable(language.LocaleCode));

        // Two empty lists would be equal, so the comparison below means something only if there
        // are rows.
        Assert.NotEmpty(offered);
        // Both sides are sorted, so the order of the rows is not tested here.
        Assert.Equal(shipped.Select(language => Translator.Get(language.NameKey)).Order(), offered.Order());
    }

    [Fact]
    public void TheSettingsOfferOnlyTheLinksThatAreSetAndMailWithSpacesAsPercentTwenty()
    {
        string[] links = ["settings/support", "settings/community", "settings/social", "settings/crash"];
        _game.Player.Click("SettingsButton");
        Assert.All(links, link => Assert.False(Player.Sees(Translator.Get(link)), link));
        // With an empty name the translation leaves just its fixed beginning, which no visible
        // label may start with while no author is set.
        Assert.DoesNotContain(Canvases.Visible<Label>(), label => label.Text.StartsWith(Translator.Get("by_x", ""), StringComparison.Ordinal));
        _game.Player.Click("Close");

        var settings = Host.Current.Settings;
        settings.SetString("support_address", "help@example.org");
        settings.SetString("community_address", "https://example.org/join");
        settings.SetString("social_address", "https://example.org/news");
        settings.SetString("credited_author", "Ada Pellow");
        _game.Player.Click("SettingsButton");
        _game.Player.Click(Translator.Get("settings/community"), Translator.Get("settings/social"), Translator.Get("settings/support"));

        var opened = TestEngine.Links.Opened;
        // The links are recorded in the order of the clicks: community, social, then support.
        Assert.Equal(["https://example.org/join", "https://example.org/news"], opened[..2]);
        Assert.StartsWith("mailto:help@example.org?subject=Contacting%20Brindlemoor%20Support&body=%0A", opened[2]);
        // The mail body ends with the player's ID and the version in brackets; %20 is the space,
        // %28 and %29 are the brackets.
        Assert.EndsWith($"{SaveManager.GetPlayerID()}%20%28{Host.Current.AppVersion}%29", opened[2]);
        Assert.DoesNotContain("+", opened[2]);
        // No address was set for this link, so it stays hidden while the others appear.
        Assert.False(Player.Sees(Translator.Get("settings/crash")));
        Assert.Contains(Canvases.Visible<Label>(), label => label.Text == Translator.Get("by_x", "Ada Pellow"));
    }

    [Fact]
    public void ADialogsPanButtonLightsWhileItIsTrackedAndTracksItsGoalWhenPressed()
    {
        var area = UIManager.Instance.DialogArea;
        var pan = area.PanButton.Require<Box>();
        var goal = new TrackTarget(TraderType.GOODS_BUYER);
        var closed = 0;
        // This dialog stays open when its pan button is pressed, while the next one leaves that
        // option at its default and closes. Both count their closing in the same variable.
        var staying = new Dialog(
            "dialog/chop", () => goal, 0, () => false, trackTrackButton: true, closeOnTrack: false, onClose: () => closed++);
        var leaving = new Dialog("dialog/chop", () => goal, 0, () => false, showCloseButton: true, onClose: () => closed++);
        // A default target leads nowhere, so the pan button must be out of reach.
        var pointless = new Dialog("dialog/chop", () => default, 0, () => false);

        Show(pointless);
        Assert.Null(Canvases.Reach(pan));
        Assert.False(area.CloseButton.IsVisible());

        Show(staying);
        Assert.True(area.PanButton.IsPipVisible);
        _game.Player.Click(pan);
        Assert.Equal(TraderType.GOODS_BUYER, TrackManager.Target.UseTrader);
        Assert.False(area.PanButton.IsPipVisible);
        Assert.True(area.IsVisible());

        Show(leaving);
        Assert.True(area.CloseButton.IsVisible());
        _game.Player.Click(pan);
        Assert.False(area.IsVisible());
        // The count is one in all, so replacing the staying dialog by the next did not run its
        // onClose as well.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void TheLoadingBarNeverMovesBackwards()
    {
        var box = Box.Create("LoadingBar", UIManager.Instance.GamplayCanvas.Transform);
        var fill = box.Owner.Add(new Picture());
        var bar = box.Owner.Add<MonotonicLoadingImageProgress>();

        // The query is lazy: SetProgress runs as the assertion walks through it. Walking it twice
        // would start the second round from a bar already at 0.9.
        var shown = new[] { 0.2f, 0.5f, 0.4f, 0.9f }.Select(value =>
        {
            bar.SetProgress(value);
            return fill.Fill;
        });

        // The step back from 0.5 to 0.4 leaves the fill at 0.5.
        Assert.Equal([0.2f, 0.5f, 0.5f, 0.9f], shown);
    }

    [Fact]
    public void TheFixedSlotsOfThePanelsHoldTheLongestCost()
    {
        var parent = UIManager.Instance.GamplayCanvas.Transform;
        var site = Assets.Named<Template>("ConstructionPanel")!.Instantiate(parent).Require<ConstructionInfo>();
        var recipe = Assets.Named<Template>("RecipeRow")!.Instantiate(parent).Require<RecipieItem>();

        var buildings = ConstructionData.GetAll().Max(record => record.GetItemCraftCost().Count);
        // Records without a template or without a Factory give null, which OfType drops, so only
        // what workshops make is counted.
        var ingredients = ConstructionData.GetAll()
            .Select(record => record.object_template?.Get<Factory>())
            .OfType<Factory>()
            .SelectMany(factory => factory.items)
            .Max(product => product.GetItemCraftCost().Count);

        Assert.True(site.CostItems.Count >= buildings, $"{site.CostItems.Count} slots for {buildings} costs");
        Assert.True(recipe.ProductItems.Count >= ingredients, $"{recipe.ProductItems.Count} slots for {ingredients} ingredients");
    }

    /// <summary>The number of a level written as the panels write it.</summary>
    private static string Level(string text) =>
        System.Text.RegularExpressions.Regex.Match(text, @"Lv\.</b>(\d+)").Groups[1].Value is { Length: > 0 } level
            ? level
            : text;

    /// <summary>
    /// Half a second passes after the call, so that the checks see the dialog once it has been
    /// brought up.
    /// </summary>
    private void Show(Dialog dialog)
    {
        UIManager.Instance.ShowDialog(dialog.ToUIData());
        _game.RunFor(0.5);
    }

    /// <summary>
    /// The building is tapped first because the limit button is on the panel that this opens.
    /// </summary>
    private void OpenLimit(Factory kitchen) =>
        _game.Player.Tap(kitchen.Transform.Position.XY()).Click(InterfaceShots.Exposed("Limit"));
}
