namespace Brindlemoor.Dev;

/// <summary>
/// The village that the benchmark measures: the large mountain map with 23 villagers at work, six rooms of 10 x 10
/// (600 built tiles) holding 54 pieces of furniture, six workshops beside them, fields, and rock marked for mining.
/// </summary>
public static class ReferenceVillage
{
    public const int Villagers = 23;

    private const int RoomSide = 10;
    private const int MarkedGatherables = 120;

    private static readonly Int2[] RoomCorners = [(-18, 3), (-5, 3), (8, 3), (-18, -19), (-5, -19), (8, -19)];

    /// <summary>Each room's furniture, by id and lower left cell within the room.</summary>
    private static readonly (string Id, Int2 At)[] Furnishing =
    [
        ("bed", (1, 6)), ("bed", (3, 6)), ("bed", (6, 6)), ("bed", (8, 6)), ("table", (2, 3)), ("table", (7, 3)),
        ("flower_pot", (1, 1)), ("bookshelf", (8, 1)), ("stone_lantern", (4, 8)),
    ];

    private static readonly (string Id, Int2 At)[] Workshops =
    [
        ("kitchen", (-16, -7)), ("kitchen", (-12, -7)), ("mill", (8, -7)), ("mason_bench", (12, -7)),
        ("brewery", (16, -7)), ("drying_rack", (-8, -7)),
    ];

    /// <summary>Open ground above the rooms, where the benchmark lays a 16 x 16 area.</summary>
    public static IntRect AreaBuildRoom => new(-9, 15, 18, 18);

    /// <summary>The options of a game that starts on the large mountain map.</summary>
    public static GameOptions Options(int seed) => new() { Seed = seed };

    /// <summary>Replaces the first village with a new one on the large mountain map.</summary>
    public static void NewMountainWorld(HeadlessGame game)
    {
        game.SkipTutorial();
        MetaDataManager.SelectedGenType = GenType.Mountain;
        MetaDataManager.SelectedWorldSize = WorldSize.LARGE;
        TheGame.Get().StartNewGame();
        game.AwaitVillage();
        game.SkipTutorial();
    }

    /// <summary>Builds the village on a new mountain world, and lets it settle into its work.</summary>
    public static void Stage(HeadlessGame game, int villagers = Villagers)
    {
        NewMountainWorld(game);
        game.Clear(new IntRect(-21, -22, 42, 37));
        game.Clear(AreaBuildRoom);
        game.Build("stockpile", HeadlessGame.StockpileCell);
        foreach (var corner in RoomCorners)
        {
            game.BuildRoom(new IntRect(corner.X, corner.Y, RoomSide, RoomSide));
            foreach (var (id, at) in Furnishing)
            {
                game.Build(id, corner + at);
            }
        }
        foreach (var (id, at) in Workshops)
        {
            game.Build(id, at);
        }
        for (var plot = 0; plot < 12; plot++)
        {
            game.Build(plot < 8 ? "wheat_plot" : "berry_plot", (3 + plot / 2, -2 + plot % 2));
        }
        AddVillagers(game, villagers);
        MarkGathering(MarkedGatherables);
        (game.Stock["wood"], game.Stock["stone"], game.Stock["wheat"]) = (300, 200, 120);
        (game.Stock["foodBread"], game.Stock["money"]) = (400, 500);
        SpeedControls.Instance.SetSpeedFast();
        game.LookAt(Int2.Zero);
        game.RunFor(20);
        // They arrive tired, and the figures are for a village at work.
        game.RunUntil(() => !game.Villagers.Any(villager => villager.GetCurrentAction() is ActionRecover), seconds: 300);
    }

    /// <summary>Adds villagers along the open middle row, of each race in turn.</summary>
    public static void AddVillagers(HeadlessGame game, int count)
    {
        RaceType[] races = [RaceType.Human, RaceType.Elf, RaceType.Goblin];
        for (var i = 0; i < count; i++)
        {
            game.AddVillager(races[i % races.Length], (-18 + i % 36, -5 + i / 36 % 3));
        }
    }

    /// <summary>Marks for gathering the trees and rocks nearest the middle of the map that someone can gather, nearest first.</summary>
    private static void MarkGathering(int count)
    {
        var gatherables = Scene.FindAll<Gatherable>()
            .Where(rock => rock.CanAnyoneHarvest())
            .OrderBy(rock => rock.Transform.Position.XY().LengthSquared())
            .ThenBy(rock => rock.Transform.Position.X)
            .ThenBy(rock => rock.Transform.Position.Y)
            .Take(count);
        foreach (var rock in gatherables)
        {
            rock.MarkForGather();
        }
    }
}
