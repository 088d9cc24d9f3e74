/*
 * Holds the scenes of the village's interface, each tagged with the name of its shot. Village
 * builds the common starting point, and the other scenes reach it through Press, which then clicks
 * controls by name, or TapBuilding, which then taps a building on the map, or by calling it
 * directly. A few go one step deeper by calling another scene first and clicking in the panel that
 * it opened. Village places its buildings anew at each call, so a scene should reach it just once:
 * one that starts from Kitchen or Bed must not call it again.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Dev;

/// <summary>The screens of the village's own interface, each reached by clicking from a young village.</summary>
public static class ClassicShots
{
    /// <summary>A village of three with rooms, furniture, fields and goods in stock. The other shots start from it.</summary>
    [Shot("hud")]
    public static void Village(HeadlessGame game)
    {
        game.Settle();
        game.AddVillager(RaceType.Elf, (3, -2));
        game.AddVillager(RaceType.Goblin, (-6, -1));
        // The two rooms stand side by side: this one covers x from -6 to -1, the next x from 0 to
        // 6, and both y from 0 to 5. The positions in the list below depend on these rectangles.
        game.BuildRoom(new IntRect(-6, 0, 6, 6));
        game.BuildRoom(new IntRect(0, 0, 7, 6));
        (string Id, Int2 At)[] buildings =
        [
            ("bed", (-5, 3)), ("bed", (-2, 3)), ("flower_pot", (-4, 4)), ("rug", (-3, 2)), ("kitchen", (1, 4)),
            ("table", (5, 2)), ("bookshelf", (5, 4)), ("trade_post", (8, 0)), ("mill", (-9, -3)), ("wood_bench", (5, -1)),
        ];
        // Beds, flower pot and rug go into the left room, kitchen, table and bookshelf into the
        // right one; trade post, mill and wood bench stand outdoors. Rooms come first, so that the
        // furniture has a room to stand in.
        Array.ForEach(buildings, building => game.Build(building.Id, building.At));
        for (var plot = 0; plot < 10; plot++)
        {
            // Ten plots fill five columns of two, below the right room: plot 7 is a berry plot at
            // (1 + 3, -4 + 1) = (4, -3). Plots 0 to 5 are wheat in columns 1 to 3, the rest
            // berries in columns 4 and 5.
            game.Build(plot < 6 ? "wheat_plot" : "berry_plot", (1 + plot / 2, -4 + plot % 2));
        }
        (game.Stock["wood"], game.Stock["wheat"], game.Stock["foodBread"], game.Stock["money"]) = (120, 30, 8, 250);
        game.RunFor(20);
        // The skipped tutorial told the interface nothing, so it shows what a finished tutorial unlocks.
        UIManager.Instance.OnDataChange();
        game.Step();
        // The buttons reread their data only after the change above has been announced and a step
        // has passed; the half second that follows lets the interface run on before the shot.
        Scene.FindAll<GenericButton>().ForEach(button => button.UpdateData());
        game.RunFor(0.5);
    }

    [Shot("build-bar")]
    public static void BuildBar(HeadlessGame game) => Press(game, "Build");

    [Shot("wishes")]
    public static void Wishes(HeadlessGame game) => Press(game, "Village mood");

    [Shot("inventory-bar")]
    public static void Inventory(HeadlessGame game) => Press(game, "Stock");

    [Shot("jobs")]
    public static void Jobs(HeadlessGame game) => Press(game, "Jobs");

    [Shot("settings")]
    public static void Settings(HeadlessGame game) => Press(game, "SettingsButton");

    [Shot("trade-summary")]
    public static void TradeSummary(HeadlessGame game) => Press(game, "Trade");

    [Shot("villager")]
    public static void Villager(HeadlessGame game)
    {
        Village(game);
        // Takes the first visible villager button, so at least one must be on the screen, or the
        // index throws.
        game.Player.Click(Canvases.Visible<ColonistButton>()[0].Require<Box>());
    }

    [Shot("bed-info")]
    public static void Bed(HeadlessGame game) => TapBuilding(game, "bed");

    [Shot("decoration-info")]
    public static void Decoration(HeadlessGame game) => TapBuilding(game, "flower_pot");

    [Shot("factory-info")]
    public static void Kitchen(HeadlessGame game) => TapBuilding(game, "kitchen");

    [Shot("farm-info")]
    public static void Farm(HeadlessGame game) => TapBuilding(game, "wheat_plot");

    [Shot("trade-post")]
    public static void TradePost(HeadlessGame game) => TapBuilding(game, "trade_post");

    [Shot("build-gather")]
    public static void GatherFolder(HeadlessGame game) => Press(game, "Build", "Gather");

    [Shot("build-rooms")]
    public static void RoomsFolder(HeadlessGame game) => Press(game, "Build", "Rooms");

    [Shot("build-farm")]
    public static void FarmFolder(HeadlessGame game) => Press(game, "Build", "Farm");

    [Shot("build-work")]
    public static void WorkFolder(HeadlessGame game) => Press(game, "Build", "Work");

    [Shot("build-furniture")]
    public static void FurnitureFolder(HeadlessGame game) => Press(game, "Build", "Furniture");

    [Shot("build-decoration")]
    public static void DecorationFolder(HeadlessGame game) => Press(game, "Build", "Decoration");

    /// <summary>
    /// The third click picks the bed from the folder, and no tap on the map follows, so it is still
    /// held and not placed.
    /// </summary>
    [Shot("build-placing")]
    public static void Placing(HeadlessGame game) => Press(game, "Build", "Furniture", "Bed");

    [Shot("languages")]
    public static void Languages(HeadlessGame game) => Press(game, "SettingsButton", "Language");

    [Shot("villages")]
    public static void Villages(HeadlessGame game) => Press(game, "SettingsButton", "Your villages");

    [Shot("cloud-setup")]
    public static void Cloud(HeadlessGame game) => Press(game, "SettingsButton", "Set up cloud saves");

    [Shot("hidden-interface")]
    public static void Hidden(HeadlessGame game) => Press(game, "SettingsButton", "Hide interface");

    [Shot("limit-popup")]
    public static void Limit(HeadlessGame game)
    {
        Kitchen(game);
        // The kitchen's panel must already be open, as the text is looked up among the controls
        // visible at this moment; with no exposed match, First throws.
        game.Player.Click(Exposed("Limit"));
    }

    [Shot("comfort")]
    public static void Comfort(HeadlessGame game)
    {
        Kitchen(game);
        game.Player.Click("Comfort");
    }

    /// <summary>
    /// Ends right after the click on "Move", with no new place chosen, so the bed is shown in the
    /// middle of its move.
    /// </summary>
    [Shot("moving")]
    public static void Moving(HeadlessGame game)
    {
        Bed(game);
        game.Player.Click("Move");
    }

    [Shot("site-info")]
    public static void Site(HeadlessGame game)
    {
        Village(game);
        // Planned and not built, so that the tap meets a building site. The cell lies in the left
        // room, where Village places nothing at that position.
        var site = game.Plan("table", (-5, 1));
        game.RunFor(1);
        game.Player.Tap(site.Transform.Position.XY());
    }

    /// <summary>The first control with a text that a press would reach, where covered ones share the text.</summary>
    public static Box Exposed(string text) =>
        Canvases.Visible<Control>().First(control => Canvases.TextsIn(control.Box).Contains(text) && Canvases.IsExposed(control.Box)).Box;

    /// <summary>
    /// Starts from a fresh Village and passes the names on in the order given, so a folder must
    /// come before what lies in it, as in "Build", "Furniture", "Bed".
    /// </summary>
    public static Player Press(HeadlessGame game, params string[] controls)
    {
        Village(game);
        return game.Player.Click(controls);
    }

    /// <summary>Clicks the first finished building of a kind on the map.</summary>
    public static Construction TapBuilding(HeadlessGame game, string id)
    {
        Village(game);
        // Village places two beds and six wheat plots, and the first that the scene lists is
        // taken. An id that Village does not build makes First throw, so a new scene's building
        // must be added there.
        var building = Scene.FindAll<Construction>().First(each => each.data.id == id);
        game.Player.Tap(building.Transform.Position.XY());
        return building;
    }
}
