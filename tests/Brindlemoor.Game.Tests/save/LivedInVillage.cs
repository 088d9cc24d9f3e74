/*
 * Lays out a small village through the game's own calls and later checks that a loaded game holds
 * the same one. Build places things on fixed cells, steps the game and records what the game chose
 * itself: the villager's name, skin and moods, and the goods seller's unlocks. AssertWhole reads
 * the cells back through the game's singletons and compares them with the constants and those
 * records, so a change to the layout in Build needs the same change there.
 */
using System.Text.Json;

namespace Brindlemoor.Tests;

/// <summary>A village with a little of everything that a save has to keep, and the checks that it is all there.</summary>
public sealed class LivedInVillage
{
    /// <summary>
    /// Wall is a cell on the edge of Room and Bed lies inside it, so the three must be moved
    /// together: AssertWhole looks for a wall tile at one and a room at the other.
    /// </summary>
    public static readonly IntRect Room = new(2, 2, 5, 5);
    public static readonly Int2 Wall = new(2, 3);
    public static readonly Int2 Bed = new(4, 4);
    public static readonly Int2 TreeCell = new(10, 0);
    public static readonly Int2 Plot = new(-6, 4);
    public static readonly Int2 Kitchen = new(-8, -8);
    public static readonly Int2 Site = new(8, 6);

    public const int TreeValue = 2;
    public const int Planks = 3;
    public const int CarriedWood = 4;
    public const int PetVariant = 1;

    /// <summary>Lays the village out in a settled game, and keeps what it must find again.</summary>
    public static LivedInVillage Build(HeadlessGame game)
    {
        var villager = game.Villagers[0];
        game.BuildRoom(Room);
        var bed = game.Build("bed", Bed);
        game.Plant("Tree", TreeCell, value: TreeValue).MarkForGather();
        // Planted and a third grown, a state that a freshly built plot would not show if the save
        // lost it.
        var farm = game.Build("wheat_plot", Plot).Require<Farm>();
        (farm.IsPlanted, farm.GrowingProgress) = (true, Farm.GrowTime / 3);
        game.Build("kitchen", Kitchen).Require<Inventory>().AddItem(ItemData.Get("plank"), Planks);
        // Planned and not built, so that the save has to keep an unfinished construction.
        game.Plan("wood_wall", Site);
        villager.inventory.AddItem(ItemData.Get("wood"), CarriedWood);
        bed.Require<Furniture>().Claim(villager.character);
        villager.character.Pet = new Pet(PetData.GetAll()[0], PetVariant) { CustomName = "Biscuit" };
        // AssertWhole repeats these amounts, 7 wood for 9 of the currency, as literals. The first
        // trader must already have its NPC here.
        TraderManager.Instance.Traders.Values.First().NPC!.Quest =
            new Quest(new ItemQuestCostData("wood", 7), new ItemQuestRewardData(GameData.Get().Currency.id, 9));
        // The game runs on before the moods are read, so that they can reflect the bed, the pet
        // and the rest of the layout.
        game.Step(2);
        return new LivedInVillage(villager.GetName(), villager.Fx.SkinName, Moods(villager), [.. GoodsSellerUnlocks]);
    }

    /// <summary>
    /// Public so that a village saved in an earlier run can be described by literal values, as
    /// OlderSaveTests does for version 14.
    /// </summary>
    public LivedInVillage(string name, string skin, List<string> moods, List<string> goodsSellerUnlocks) =>
        (Name, Skin, MoodNames, GoodsSellerItems) = (name, skin, moods, goodsSellerUnlocks);

    public string Name { get; }
    public string Skin { get; }
    public List<string> MoodNames { get; }
    public List<string> GoodsSellerItems { get; }

    private static IEnumerable<string> GoodsSellerUnlocks => TraderManager.Instance.UnlockedGoodsSellerItems;

    /// <summary>
    /// Looked up on each call, so after a restart it gives the new world's tree, or null if there
    /// is none. Farm below throws instead.
    /// </summary>
    public static Gatherable? Tree => World.Instance.Structures.GetTile(TreeCell)?.Get<Gatherable>();

    public static Farm Farm => World.Instance.Farms!.GetTile(Plot)!.Require<Farm>();

    /// <summary>
    /// The order counts, since AssertWhole compares the lists item by item.
    /// </summary>
    private static List<string> Moods(Colonist villager) =>
        [.. villager.mood.ActiveMods.Select(active => active.mod.DisplayName)];

    /// <summary>The world key of the active slot's file, as it is on disk.</summary>
    public static JsonElement WorldOnDisk(HeadlessGame game) =>
        JsonElement.Parse(File.ReadAllBytes(Path.Combine(game.DataFolder, SaveSlots.LegacyGameFile)))
            .GetProperty("keys").GetProperty("world");

    /// <summary>Asserts that everything that was laid out is there and works as before.</summary>
    public void AssertWhole()
    {
        var villager = Assert.Single(ColonistManager.Instance.RegisteredColonists);
        Assert.Equal((Name, Skin), (villager.GetName(), villager.Fx.SkinName));
        Assert.Equal(CarriedWood, villager.inventory.CountItem(ItemData.Get("wood")));
        Assert.Equal(MoodNames, Moods(villager));
        Assert.Equal(GoodsSellerItems, GoodsSellerUnlocks);

        var wall = World.Instance.Structures.GetTile(Wall)!;
        // The structure alone is not enough: its tile, the bar on moving it and the room around
        // the bed live in separate layers, which must also be right after a load.
        Assert.NotNull(wall.Require<TileMapBinding>().GetTilemap().Get(Wall));
        Assert.False(MoveDataLayer.Instance.IsTileMovable(Wall));
        Assert.True(RoomInfoLayer.Instance.RoomMap.ContainsKey(Bed));

        // Compares references: the bed must point to the very character that was loaded, not to
        // another with the same data.
        Assert.Same(villager.character, World.Instance.Structures.GetTile(Bed)!.Require<Furniture>().ClaimedBy);
        Assert.True(villager.character.Pet is { Variant: PetVariant, CustomName: "Biscuit", Data: not null });

        var tree = Tree!;
        Assert.Equal(TreeValue, tree.value);
        Assert.Contains(tree, GatherManager.Instance.GatherOrders);

        // Growth may go on after the load, so a third is the least allowed and not the exact
        // value.
        Assert.True(Farm is { IsPlanted: true, GrowingProgress: >= Farm.GrowTime / 3 });
        var site = World.Instance.Structures.GetTile(Site)!;
        Assert.False(site.Require<Construction>().IsCompleted());
        Assert.NotNull(site.Require<TileMapBinding>().GetTilemap().Get(Site));

        var kitchen = World.Instance.Structures.GetTile(Kitchen)!;
        Assert.Equal(Planks, kitchen.Require<Inventory>().CountItem(ItemData.Get("plank")));

        var quest = TraderManager.Instance.Traders.Values.First().NPC!.Quest;
        Assert.True(quest is { Cost: ItemQuestCostData { ItemID: "wood", Amount: 7 }, Reward: ItemQuestRewardData { Amount: 9 } });
    }
}
