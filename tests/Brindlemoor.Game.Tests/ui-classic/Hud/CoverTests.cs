using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>What the interface lays over the map keeps clear of the player's own controls and of what it explains.</summary>
public sealed class CoverTests
{
    public static TheoryData<int, int, string> NewsAt => new()
    {
        { 1024, 768, "placing" },
        { 1632, 918, "placing" },
        { 2560, 1080, "placing" },
        { 1024, 768, "trade" },
        { 1632, 918, "trade" },
        { 1920, 1080, "trade" },
        { 2560, 1080, "trade" },
        { 1632, 918, "villager" },
        { 1024, 768, "villager" },
    };

    /// <summary>
    /// A big notification that comes while the player places something, or reads a side panel, covers neither the
    /// buttons nor the panel: the season's banner over Cancel and Confirm, and a book's news over the speed buttons and
    /// the trade panel's edge, were both seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(NewsAt))]
    public void ABigNotificationCoversNoButtonAndNoPanel(int width, int height, string situation)
    {
        using var game = VillageAt(width, height);
        switch (situation)
        {
            case "placing":
                game.Player.Click("Build", "Furniture", "Bed");
                break;
            case "trade":
                game.Player.Click("Trade");
                break;
            default:
                game.Player.Click(Canvases.Visible<ColonistButton>()[0].Get<Box>()!);
                break;
        }
        game.RunFor(1);
        var news = situation == "placing" ? "Summer, day 5 of 20" : "Gathering is learnt 3 times as fast while the book lasts.";
        UIManager.Instance.BigNotification(news);
        game.RunFor(1);

        var note = ScreenRect(OnScreen.Find(".big-notification__content")!);
        var controls = Canvases.Visible<Control>().Where(control => control.IsUsable).ToList();
        Assert.Contains(controls, control => control.Owner.Name is "Cancel" or "Fast");
        Assert.All(controls, control => Assert.False(
            note.Overlaps(ScreenRect(control.Box)), $"the news {note} covers {control.Owner.Name} {ScreenRect(control.Box)}"));
        Assert.All(OnScreen.FindAll(".info-panel").Select(ScreenRect).Concat(Panels()), panel => Assert.False(
            note.Overlaps(panel), $"the news {note} covers a panel {panel}"));
    }

    /// <summary>
    /// A panel opened under a tip hangs below it, so that the tip's last line stays readable: the jobs panel was seen
    /// over the line that told the player to open it, and a villager's panel meets the tip on a narrow screen.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "Jobs")]
    [InlineData(1632, 918, "Jobs")]
    [InlineData(1920, 1080, "Jobs")]
    [InlineData(2560, 1080, "Jobs")]
    [InlineData(1024, 768, "villager")]
    [InlineData(1632, 918, "villager")]
    [InlineData(1024, 768, "Village mood")]
    [InlineData(1632, 918, "Village mood")]
    [InlineData(2560, 1080, "Village mood")]
    public void APanelOpenedUnderATipLeavesItsWordsInSight(int width, int height, string panel)
    {
        using var game = VillageAt(width, height);
        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
        game.RunUntil(() => DialogManager.Instance.ActiveDialog?.textKey == "dialog/less_jobs", seconds: 10);
        Open(game, panel);

        var dialog = UIManager.Instance.DialogArea;
        Assert.True(dialog.IsVisible());
        var tip = ScreenRect(dialog.Require<Box>());
        var showMe = ScreenRect(UIManager.Instance.DialogArea.PanButton.Require<Box>());
        var opened = Assert.Single(Panels());
        Assert.False(tip.Overlaps(opened), $"the panel {opened} covers the tip {tip}");
        Assert.False(showMe.Overlaps(opened), $"the panel {opened} covers the tip's button {showMe}");
        Assert.True(opened.Height > 200 * Theme.Scale, $"the panel {opened} is squeezed");
    }

    /// <summary>
    /// An open panel stays where it is while a tip comes or goes, so that a click aimed at it lands where it was aimed:
    /// the jobs panel rose under the player's second click when the tip over it went at the first, and the table's
    /// panel, opened while a tip was shown, slid down from where its Move button had been.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "Jobs")]
    [InlineData(1632, 918, "Jobs")]
    [InlineData(2560, 1080, "Jobs")]
    [InlineData(1024, 768, "villager")]
    [InlineData(1632, 918, "villager")]
    [InlineData(2560, 1080, "villager")]
    [InlineData(1632, 918, "Village mood")]
    public void AnOpenPanelKeepsItsPlaceWhileATipComesOrGoes(int width, int height, string panel)
    {
        using var game = VillageAt(width, height);
        Open(game, panel);
        var unhinted = Assert.Single(Panels());
        game.Player.Click("Close");
        game.RunFor(1);

        var tutorials = TutorialManager.Instance;
        tutorials.TutorialData[Tutorial.UseTask] = tutorials.TutorialData[Tutorial.UseTask] with { State = TutorialState.Active };
        game.RunUntil(() => DialogManager.Instance.ActiveDialog?.textKey == "dialog/less_jobs", seconds: 10);
        Open(game, panel, settle: 0);
        var seen = new List<Rect>();
        for (var frame = 0; frame < 40; frame++)
        {
            game.Step();
            seen.Add(Assert.Single(Panels()));
        }
        var tip = ScreenRect(UIManager.Instance.DialogArea.Require<Box>());
        var opened = seen[^1];
        Assert.All(seen, place => Assert.Equal(opened, place));
        Assert.False(tip.Overlaps(opened), $"the panel {opened} covers the tip {tip}");
        if (panel != "Jobs")
        {
            Assert.Equal(unhinted, opened);
        }

        // The job that the tip asks for is done, and the tip goes.
        TutorialManager.Instance.Complete(Tutorial.UseTask);
        game.RunFor(1);
        Assert.False(UIManager.Instance.DialogArea.IsVisible());
        Assert.Equal(opened, Assert.Single(Panels()));
    }

    private static void Open(TestGame game, string panel, double settle = 1)
    {
        if (panel != "villager")
        {
            game.Player.Click(panel);
        }
        else
        {
            game.Player.Click(Canvases.Visible<ColonistButton>()[0].Get<Box>()!);
        }
        game.RunFor(settle);
    }

    /// <summary>
    /// The map can be pulled in past each of its edges until what lies there is out from under the interface: the left
    /// column hid villagers in a bedroom at the map's edge, and the village panel the buildings in its corner.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1632, 918)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void WhatLiesAtTheMapsEdgeCanBePulledOutFromUnderTheInterface(int width, int height)
    {
        using var game = VillageAt(width, height);
        var map = World.Instance.WorldBounds.Value;
        var camera = Camera.Main!;
        Rect Of(string name) => ScreenRect(Scene.FindAll<Box>().First(box => box.Owner.Name == name));
        Vector2 Corner(Vector2 far)
        {
            game.LookAt(far);
            game.RunFor(1);
            return camera.WorldToScreen(far.X < 0 ? map.Min.XY() : map.Max.XY());
        }

        var lowerLeft = Corner(map.Min.XY() - new Vector2(100));
        // A pixel of rounding either way.
        Assert.True(lowerLeft.X + 1 >= Of("LeftButtons").MaxX, $"the map's left edge at {lowerLeft} stays under the left column");
        Assert.True(lowerLeft.Y + 1 >= Of("SpeedBar").MaxY, $"the map's foot at {lowerLeft} stays under the bottom row");

        var upperRight = Corner(map.Max.XY() + new Vector2(100));
        var village = Of("RightInfo");
        Assert.True(upperRight.X <= village.X + 1 || upperRight.Y <= village.Y + 1, $"the map's corner at {upperRight} stays under the village panel {village}");
        Assert.True(upperRight.Y <= ScreenRect(UIManager.Instance.DialogArea.Require<Box>()).Y + (Theme.Scale * 160), "the map's top stays under the tip's room");
    }

    /// <summary>
    /// A room marked down to the row beside Cancel and Confirm comes out from under them once it is confirmed, so that
    /// its bottom wall can be seen and a door put in it, as the player who met it expected; until then the view stays
    /// where the player aims.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1632, 918)]
    [InlineData(2560, 1080)]
    public void AnAreaMarkedDownToCancelAndConfirmComesOutFromUnderThem(int width, int height)
    {
        using var game = VillageAt(width, height);
        // South of the village, where a room can stand.
        game.LookAt(new Vector2(0, -8));
        game.Step();
        game.Player.Click("Build", "Rooms", "Quick room");
        var confirm = ScreenRect(UIManager.Instance.BuildInfoConfirm.Require<Box>());
        var camera = Camera.Main!;
        var corner = new Vector2(confirm.MaxX + (40 * Theme.Scale), confirm.Center.Y);
        game.Player.ClickAt(camera.WorldToScreen(camera.ScreenToWorld(corner) + new Vector2(-9, 5)));
        game.Player.ClickAt(corner);
        var mark = HighlightManager.Instance.GetMarkBounds()!.Value;
        Assert.True(UIManager.Instance.CanConfirmBuild(), $"the room {mark} cannot be confirmed");
        game.Player.Confirm();
        game.RunFor(1.5);

        var foot = camera.WorldToScreen(new Vector2(mark.X, mark.Y - 0.5f)).Y;
        var buttons = ScreenRect(UIManager.Instance.BuildInfoConfirm.Transform.Parent!.Parent!.Owner.Require<Box>());
        Assert.True(foot >= buttons.MaxY, $"the mark's last row at {foot} lies under the buttons, whose top is at {buttons.MaxY}");
    }

    /// <summary>
    /// A name that the interface would cover moves out from under it while it can stay by its villager, and is not shown
    /// where it cannot: a name was seen half under Cancel and Confirm over the villager it named, and half under the
    /// village panel over the field where she worked.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, "over the buttons")]
    [InlineData(1632, 918, "over the buttons")]
    [InlineData(2560, 1080, "over the buttons")]
    [InlineData(1024, 768, "under the panel's edge")]
    [InlineData(1632, 918, "under the panel's edge")]
    [InlineData(2560, 1080, "under the panel's edge")]
    [InlineData(1632, 918, "deep under the panel")]
    public void ANameIsNeverHalfHiddenUnderTheInterface(int width, int height, string where)
    {
        var shot = Shot.All.Single(each => each.Name == (where == "over the buttons" ? "name-over-buttons" : "name-under-panel"));
        using var game = new TestGame(shot.Options with { Size = new Int2(width, height) });
        shot.Reach(game);
        var (confirm, panel) = (ScreenRect(UIManager.Instance.BuildInfoConfirm.Require<Box>()), ScreenRect(Scene.FindAll<Box>().First(box => box.Owner.Name == "RightInfo")));
        // Where the middle of her name would lie with nothing over it.
        var at = where switch
        {
            "over the buttons" => new Vector2(confirm.Center.X, confirm.MaxY),
            "under the panel's edge" => new Vector2(panel.Center.X, panel.Y),
            _ => panel.Center,
        };
        var plate = StandNameAt(game, at).Fx.NamePlate!;

        if (where == "deep under the panel")
        {
            Assert.False(plate.Enabled, "a name shows over the panel that hides its villager");
            return;
        }
        var camera = Camera.Main!;
        var name = Rect.Between(camera.WorldToScreen(plate.Bounds.Min), camera.WorldToScreen(plate.Bounds.Max));
        Assert.True(plate.Enabled, "the name of a villager in sight is hidden");
        Assert.Empty(Covered(name));
        Assert.True(Vector2.Distance(name.Center, at) <= camera.PixelsPerCell * 1.2f, $"the name at {name} strays from {at}");
    }

    /// <summary>
    /// Every villager on the open map has her name in sight, clear of the other names and closer to her than a line
    /// under a neighbour's: a name was seen a line under the neighbour's in front, where it fitted beside it, and the
    /// names of villagers who stood behind another by the build bar were not shown at all.
    /// </summary>
    [Theory]
    [InlineData("build-placing-night", 1024, 768)]
    [InlineData("build-placing-night", 1920, 1080)]
    [InlineData("build-placing-night", 2560, 1080)]
    [InlineData("target-reached", 1024, 768)]
    [InlineData("target-reached", 1920, 1080)]
    [InlineData("target-reached", 2560, 1080)]
    [InlineData("names-at-bar", 1024, 768)]
    [InlineData("names-at-bar", 1920, 1080)]
    [InlineData("names-at-bar", 2560, 1080)]
    public void EveryVillagerOnTheOpenMapHasHerNameCloseBy(string shotName, int width, int height)
    {
        var shot = Shot.All.Single(each => each.Name == shotName);
        using var game = new TestGame(shot.Options with { Size = new Int2(width, height) });
        shot.Reach(game);
        game.RunFor(0.6);

        var camera = Camera.Main!;
        var onScreen = new Rect(0, 0, width, height);
        Rect OnScreen(Rect world) => Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        var inSight = game.Villagers.Where(villager => camera.WorldToScreen(villager.Transform.Position) is var at
            && onScreen.Contains(at) && !PointerManager.Instance.IsPointerOverUIElement(at)).ToList();
        Assert.True(inSight.Count >= 2, $"{inSight.Count} villagers in sight");
        foreach (var villager in inSight)
        {
            var plate = villager.Fx.NamePlate!;
            Assert.True(plate.Enabled, $"{villager.Fx.ShortName} in sight has no name");
            var name = OnScreen(plate.Bounds);
            Assert.True(onScreen.Contains(name.Min) && onScreen.Contains(name.Max - Vector2.One), $"{villager.Fx.ShortName}'s name at {name} runs off the screen");
            Assert.Empty(Covered(name));
            Assert.All(inSight.Where(other => other != villager && other.Fx.NamePlate!.Enabled), other => Assert.False(
                plate.Bounds.Overlaps(other.Fx.NamePlate!.Bounds), $"{villager.Fx.ShortName}'s name covers {other.Fx.ShortName}'s"));
            // Aside or up, out of the way of a name or the interface, by no more than about her height; never down a line.
            var moved = plate.Require<NamePlateSpacing>().Moved;
            Assert.True(moved.Length() < 1.2f && moved.Y > -plate.Bounds.Height, $"{villager.Fx.ShortName}'s name is {moved} cells from its place");
        }
    }

    /// <summary>The points of a rectangle of the screen, from just inside its edges, where the interface takes the pointer.</summary>
    private static IEnumerable<Vector2> Covered(Rect name) =>
        from x in Enumerable.Range(0, 5)
        from y in Enumerable.Range(0, 3)
        let point = new Vector2(name.X + 1 + ((name.Width - 2) * x / 4), name.Y + 1 + ((name.Height - 2) * y / 2))
        where PointerManager.Instance.IsPointerOverUIElement(point)
        select point;

    private static TestGame VillageAt(int width, int height)
    {
        var game = new TestGame(new GameOptions { Size = new Int2(width, height) });
        Village(game);
        return game;
    }

    /// <summary>A box's rectangle in screen pixels, y up.</summary>
    internal static Rect ScreenRect(Box box) => Rect.Between(box.ToWorld(box.Rect.Min), box.ToWorld(box.Rect.Max));

    internal static Rect ScreenRect(Element element)
    {
        var bounds = element.WorldBounds;
        return Rect.Between(element.Document!.ToScreen(bounds.Min), element.Document.ToScreen(bounds.Max));
    }

    // The classic side panels, which hang from the right edge. The villagers' list is a panel of its own kind.
    private static IEnumerable<Rect> Panels() =>
        UIManager.Instance.InfoPanelManager.SelectionFrameContainer.Transform.Children
            .Where(child => child.Owner.Get<UIPanel>() is { } panel ? panel.IsVisible() : child.Owner.Get<WishInfo>().Exists())
            .Select(child => ScreenRect(child.Owner.Require<Box>()));
}
