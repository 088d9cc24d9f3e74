using System.Globalization;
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

    /// <summary>
    /// A feeling, or a comfort, that lowers the mood shows a frowning face beside its number; one that raises it shows
    /// the mood's smile.
    /// </summary>
    [Fact]
    public void WhatLowersTheMoodShowsAFrownAndWhatRaisesItASmile()
    {
        using var game = Village();
        var villager = game.Villagers[0];
        villager.mood.AddMod(new MoodMod("test/glad", MoodModGroup.NONE, 4), skipThoughts: true);
        villager.mood.AddMod(new MoodMod("test/sad", MoodModGroup.NONE, -5), skipThoughts: true);
        game.Player.Click(Canvases.Visible<ColonistButton>()[0].Get<Box>()!);
        var lines = Canvases.Visible<ColonistInfo>().Single().MoodModList.GetAllInChildren<MoodModInfo>()
            .Select(row => row.ModValueText.Text)
            .ToList();
        game.Player.Click("Close");
        InterfaceShots.NoisyBed(game);
        lines.AddRange(Canvases.Visible<ComfortModItem>().Select(row => row.MoodValue.Text));
        Assert.Contains(lines, line => Regex.Replace(line, "<[^>]+>", "").StartsWith('-'));
        Assert.Contains(lines, line => Regex.Replace(line, "<[^>]+>", "").StartsWith('+'));

        Assert.All(lines, line =>
        {
            var face = Regex.Match(line, @"<sprite=(\d+)>");
            Assert.Equal(!Regex.Replace(line, "<[^>]+>", "").StartsWith('-'), face.Value == InlineIcon.MOOD.Icon);
            Assert.NotNull(InlineIcons.Resolver(int.Parse(face.Groups[1].Value, CultureInfo.InvariantCulture)));
        });
    }

    /// <summary>
    /// A village of one has every target still to reach; the villagers' panel shows each, with words that fit, and
    /// leaves the map more room than a full slot for each would: on every shape of screen from 4:3 to 21:9.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1632, 918)]
    [InlineData(2560, 1080)]
    public void TheVillagePanelWithEveryTargetToReachLeavesTheMapRoom(int width, int height)
    {
        using var game = Village(new GameOptions { Size = new Int2(width, height) });
        var targets = MoodManager.Instance.PopulationTargets;
        Assert.True(targets.Count >= 8);
        var panel = Scene.FindAll<ColonistBar>().Single().Require<Box>();

        var slots = Canvases.Visible<LockedColonistButton>();
        Assert.Equal(targets, slots.Select(slot => float.Parse(
            Regex.Match(slot.UnlockText.Text, @"\d+(\.\d+)?").Value, CultureInfo.InvariantCulture)));
        Assert.All(slots, slot =>
        {
            slot.UnlockText.Shrink = false;
            Assert.False(slot.UnlockText.Overflows, slot.UnlockText.Text);
        });
        var (a, b) = (panel.ToWorld(panel.Rect.Min), panel.ToWorld(panel.Rect.Max));
        var share = MathF.Abs(b.X - a.X) * MathF.Abs(b.Y - a.Y) / (width * height);
        Assert.True(share < 0.075f, $"the panel covers {share:P1} of the screen");
    }

    /// <summary>The pip on the village's mood, there while a wish is tracked, leaves the mood's number whole.</summary>
    [Fact]
    public void ThePipOnTheVillageMoodLeavesItsNumberClear()
    {
        using var game = new TestGame();
        Brindlemoor.Dev.InterfaceShots.Village(game);
        var button = Scene.FindAll<MoodButton>().Single();
        Assert.True(button.IsPipVisible);

        var number = WorldRect(button.MoodText.Box);
        var pip = WorldRect(button.Owner.GetInChildren<Pip>()!.Require<Box>());
        Assert.False(number.Overlaps(pip), $"The pip at {pip} covers the mood's number at {number}.");

        static Rect WorldRect(Box box)
        {
            box.LayOutNow();
            return Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max));
        }
    }

    /// <summary>A target that the village's mood has reached loses its padlock and its fading at once.</summary>
    [Fact]
    public void ATargetThatTheMoodHasReachedShowsSoAtOnce()
    {
        using var game = Village();
        var moods = MoodManager.Instance;
        var next = moods.NextTarget!.Value;
        LockedColonistButton Slot(int index) => Canvases.Visible<LockedColonistButton>()[index];
        static bool Padlocked(LockedColonistButton slot) => slot.Transform.Find("Padlock")!.Owner.Require<Picture>().Enabled;
        Assert.True(Padlocked(Slot(0)));
        Assert.True(Slot(0).Require<OpacityGroup>().Alpha < 1);

        moods.HighestAverageMood = next + 1;
        game.Step(2);

        Assert.True(moods.ColonistReadyToUnlock);
        Assert.False(Padlocked(Slot(0)));
        Assert.Equal(1, Slot(0).Require<OpacityGroup>().Alpha);
        Assert.True(Padlocked(Slot(1)));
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

    /// <summary>
    /// The build bar's tool that takes back marked orders is not named like the Cancel that ends a placement, which
    /// reads as closing the bar, and its name fits its button at full size in every language.
    /// </summary>
    [Fact]
    public void TheToolThatCancelsOrdersSaysSoInEveryLanguage()
    {
        using var game = Village();
        var locales = Host.Current.Strings.Locales.ToList();
        Assert.True(locales.Count > 1);
        try
        {
            foreach (var locale in locales)
            {
                Translator.SetLocale(locale, save: false);
                // A change of language reloads the scene; here the fixed buttons are told instead.
                Scene.FindAll<GenericButton>().ForEach(button => button.UpdateData());
                game.Player.Click("BuildButton");
                var tool = Canvases.Visible<GenericButton>()
                    .Single(button => button.displayData.buttonData is CancelButtonData).Title!;
                Assert.NotEqual(Translator.Get("hud/cancel"), tool.Text);
                // At the size of the other buttons' names, not shrunk to fit.
                tool.Shrink = false;
                Assert.False(tool.Overflows, $"{locale}: {tool.Text}");
                game.Player.Click("BuildButton");
            }
        }
        finally
        {
            Translator.SetLocale(StringTables.SourceLocale, save: false);
        }
    }

    /// <summary>
    /// On the smallest screen the Work folder is longer than the build bar, which shows that it scrolls: a thumb that
    /// stands out from the panel runs along the strip under the buttons.
    /// </summary>
    [Fact]
    public void ABuildBarLongerThanTheScreenShowsThatItScrolls()
    {
        using var game = Village(new GameOptions { Size = new Int2(1024, 768) });
        game.Player.Click("BuildButton", "Work");
        game.RunFor(0.5);
        var bar = Scene.FindAll<ActionsBar>().Single().Require<Box>();
        Assert.True(bar.Require<Scroller>().CanScroll);

        using var picture = Screenshot.Take();
        var (a, b) = (bar.ToWorld(bar.Rect.Min), bar.ToWorld(bar.Rect.Max));
        var (left, right, bottom) = ((int)MathF.Min(a.X, b.X), (int)MathF.Max(a.X, b.X), MathF.Min(a.Y, b.Y));
        var border = Theme.BorderWidth * Theme.Scale;
        var longest = 0;
        // The strip between the panel's bottom border and the buttons, in screen pixels from the top.
        for (var y = (int)(bottom + border + 1); y < bottom + (14 * Theme.Scale); y++)
        {
            var run = 0;
            for (var x = left + (int)(border * 4); x < right - (border * 4); x++)
            {
                var pixel = picture.GetPixel(x, Screen.Height - 1 - y);
                run = Contrast(pixel, Theme.Parchment) >= 3 ? run + 1 : 0;
                longest = Math.Max(longest, run);
            }
        }
        Assert.True(longest >= 32, $"the longest mark along the strip is {longest} pixels");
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
    private static TestGame Village(GameOptions? options = null)
    {
        var game = TestGame.WithStockpile(options);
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

    /// <summary>How far apart two colours stand for the eye, from 1 (alike) to 21 (black on white).</summary>
    private static double Contrast(SkiaSharp.SKColor first, Color second)
    {
        static double Channel(double value) => value <= 0.04045 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
        static double Luminance(double r, double g, double b) =>
            (0.2126 * Channel(r)) + (0.7152 * Channel(g)) + (0.0722 * Channel(b));
        var one = Luminance(first.Red / 255.0, first.Green / 255.0, first.Blue / 255.0);
        var other = Luminance(second.R, second.G, second.B);
        return (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);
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
