using System.Text.RegularExpressions;
using Brindlemoor.Engine.Canvas;
using static Brindlemoor.Dev.HeadlessGame;

namespace Brindlemoor.Tests;

/// <summary>The classic HUD as the player meets it: the build bar, placement, the villager bar and the race picker.</summary>
public sealed partial class ClassicHudTests
{
    [Fact]
    public void ADoubleClickOnABuildButtonLeavesOneGhost()
    {
        using var game = TestGame.WithStockpile();
        game.Player.Click("BuildButton", "Work");
        var kitchen = Canvases.Visible<GenericButton>()
            .Find(button => button.displayData.buttonData is BuildButtonData { constructionData.id: "kitchen" })!;

        // The bar fades for a moment after the first click, and still takes the second.
        game.DoubleClickAt(Canvases.Reach(kitchen.Get<Box>()!)!.Value);
        game.RunFor(0.3);

        Assert.Equal(UIState.BUILDING, UIManager.Instance.State);
        Assert.Equal(1, Ghosts);
        game.Player.Cancel();
        Assert.Equal(0, Ghosts);
    }

    [Fact]
    public void AMovedBuildingKeepsItsStyleAndLeavesNoGhostEvenWithShiftHeld()
    {
        using var game = TestGame.WithStockpile();
        var pot = game.Build("flower_pot", (3, 3));
        pot.Style = pot.data.Styles![2];
        game.LookAt(new Vector2(-2, 3));
        Construction.CreateMoveBuildMode(pot.Require<Buildable>());
        game.Player.Tap(new Vector2(-2, 3));

        ConfirmWithShift(game);

        var moved = Construction.BuildingList.Single(building => building.data.id == "flower_pot");
        Assert.NotSame(pot, moved);
        Assert.Same(pot.data.Styles[2], moved.Style);
        Assert.Equal(0, Ghosts);
        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);
    }

    [Fact]
    public void ABuildingAtItsLimitLeavesNoGhostEvenWithShiftHeld()
    {
        using var game = TestGame.WithStockpile();
        game.Stock["wood"] = 60;
        game.Ghost("trade_post", (3, 3));
        ConfirmWithShift(game);

        Assert.Single(Construction.BuildingList, building => building.data.id == "trade_post");
        Assert.Equal(0, Ghosts);
        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);
    }

    [Fact]
    public void ARacePickerTakesOnePickAndAPickerLeftOpenIsReplaced()
    {
        using var game = TestGame.WithStockpile();
        List<RaceType> picks = [];
        var ui = UIManager.Instance;

        ui.PickRace(picks.Add);
        ui.ToggleViewInventoryState();
        ui.PickRace(picks.Add);
        game.Step();
        Assert.Single(Scene.FindAll<RacePicker>());

        var first = Canvases.Visible<RacePickerItem>()[0];
        var race = RaceData.RaceDatas.Values.First(data => Translator.Get(data.RaceName) == first.Title.Text).type;
        game.DoubleClickAt(Canvases.Reach(first.Get<Box>()!)!.Value);
        game.RunFor(0.8);

        Assert.Equal([race], picks);
        Assert.Empty(Scene.FindAll<RacePicker>());
    }

    [Fact]
    public void AVillagerWhoArrivesGetsAButtonInTheBarAtOnce()
    {
        using var game = Village();
        game.AddVillager(RaceType.Elf, (2, 0));
        game.Step();

        var bar = Canvases.Visible<ColonistBar>().Single();
        var buttons = bar.ButtonGroup.Transform.Children.Select(child => child.Owner.Get<ColonistButton>()).OfType<ColonistButton>();
        Assert.Equal(2, buttons.Count(button => button.Owner.Exists()));
    }

    [Fact]
    public void TheVillagerPanelShowsAMovingMoodWithClosedSizeTags()
    {
        using var game = Village();
        var villager = game.Villagers[0];
        villager.mood.AddMod(new MoodMod("test/glad", MoodModGroup.NONE, 10), skipThoughts: true);
        game.Step();
        Assert.NotEqual(villager.mood.CurrentMood, villager.mood.TargetMood);

        game.Player.Click(Canvases.Visible<ColonistButton>()[0].Get<Box>()!);
        var line = Canvases.Visible<ColonistInfo>().Single().MoodText.Text;

        Assert.Contains("<size=45>", line);
        Assert.DoesNotContain("<size=/", line);
        Assert.Equal(Opened().Count(line), Closed().Count(line));
    }

    [Fact]
    public void AnOpenVillagerPanelRewritesItsLinesWhenTheirCauseOrTheLanguageChanges()
    {
        using var game = Village();
        var villager = game.Villagers[0];
        var glad = new MoodMod("test/glad", MoodModGroup.NONE, 10);
        villager.mood.AddMod(glad, skipThoughts: true);
        game.Player.Click(Canvases.Visible<ColonistButton>()[0].Get<Box>()!);
        var info = Canvases.Visible<ColonistInfo>().Single();
        string[] Causes() =>
            [.. info.MoodModList.GetAllInChildren<MoodModInfo>().Select(row => row.ModNameText.Text)];
        Assert.Contains(Causes(), cause => cause.Contains("test/glad"));

        // A cause of the same strength in the same place is still a different line.
        villager.mood.RemoveMod(glad);
        villager.mood.AddMod(new MoodMod("test/cheered", MoodModGroup.NONE, 10), skipThoughts: true);
        villager.Fx.CustomName = "Wren";
        game.Step();
        Assert.DoesNotContain(Causes(), cause => cause.Contains("test/glad"));
        Assert.Contains(Causes(), cause => cause.Contains("test/cheered"));
        Assert.Contains("Wren", info.NameText.Text);

        Host.Current.Strings.Set("fr-FR", "food", "Nourriture");
        Translator.SetLocale("fr-FR", save: false);
        try
        {
            game.Step();
            Assert.StartsWith("Nourriture: ", info.HungerText.Text);
        }
        finally
        {
            Translator.SetLocale(StringTables.SourceLocale, save: false);
        }
        game.Step();
        Assert.StartsWith(Translator.Get("food") + ": ", info.HungerText.Text);
    }

    [Fact]
    public void TheHudIsLaidOutAsTheStateMachineExpects()
    {
        using var game = Village();
        var ui = UIManager.Instance;

        // The settings must stay within reach when the player hides the rest.
        Assert.False(IsWithin(Canvases.FindControl("SettingsButton")!.Box, ui.GamplayCanvas));
        var fixedButtons = ui.SubActionBar.Panel.GetAllInChildren<GenericButton>(includeInactive: true);
        Assert.Equal([typeof(CancelButtonData), typeof(DeconstructButtonData)], fixedButtons.Select(button => button.OptionalStartingData!.GetType()));

        var mood = Canvases.Visible<MoodButton>().Single();
        Assert.Equal(mood.NewColonistBarThresholds.Count, mood.NewColonistBar.Notches);
        Assert.All(mood.NewColonistBarThresholds, threshold => Assert.True(threshold <= 0));
    }

    [Fact]
    public void AHiddenInterfaceComesBackOnlyThroughTheSettings()
    {
        using var game = Village();
        var ui = UIManager.Instance;
        game.Player.Click("SettingsButton", "HideInterface");
        game.RunFor(0.5);
        Assert.False(ui.GamplayCanvas.IsVisible());
        Assert.Null(Player.Locate("BuildButton"));

        game.Player.Click("SettingsButton");
        Assert.True(ui.GamplayCanvas.IsVisible());
        Assert.Equal(UIState.VIEW_SETTINGS, ui.State);
    }

    /// <summary>A begun notch shows as one; a later notch only once it is full, counted in single precision.</summary>
    [Theory]
    [InlineData(4, 0f, 0)]
    [InlineData(4, 0.1f, 1)]
    [InlineData(4, 0.3f, 1)]
    [InlineData(4, 0.5f, 2)]
    [InlineData(4, 1f, 4)]
    [InlineData(10, 0.7f, 7)]
    [InlineData(0, 0.5f, 0)]
    public void ANotchedBarFillsWholeNotches(int notches, float progress, int filled)
    {
        using var game = TestGame.WithStockpile();
        var bar = Assets.Named<Template>("NotchedBar")!.Instantiate(UIManager.Instance.GamplayCanvas.Transform).Require<NotchedBar>();
        Assert.Equal((4, 250f), (bar.Notches, bar.Get<Box>()!.Width));

        bar.SetNotches(notches);
        bar.UpdateData(new NotchedBarData(progress, pulseOnIncrease: true));

        Assert.Equal(notches * 50 + 50, bar.Get<Box>()!.Width);
        Assert.Equal(filled * 50, bar.ProgressBarTransform.Width);
    }

    /// <summary>A staged village skips the tutorial in silence, so the HUD is told to show what that opened.</summary>
    private static TestGame Village()
    {
        var game = TestGame.WithStockpile();
        UIManager.Instance.OnDataChange();
        game.RunFor(0.3);
        return game;
    }

    /// <summary>Shift asks for another copy of what is placed, from within the placement itself.</summary>
    private static void ConfirmWithShift(TestGame game)
    {
        InputQueue.KeyDown(Key.LeftShift);
        game.Step();
        game.Player.Confirm();
        InputQueue.KeyUp(Key.LeftShift);
        game.Step();
    }

    private static bool IsWithin(Box box, Component panel)
    {
        for (var parent = box.Transform; parent != null; parent = parent.Parent)
        {
            if (parent.Owner == panel.Owner)
            {
                return true;
            }
        }
        return false;
    }


    [GeneratedRegex("<size=")]
    private static partial Regex Opened();

    [GeneratedRegex("</size>")]
    private static partial Regex Closed();
}
