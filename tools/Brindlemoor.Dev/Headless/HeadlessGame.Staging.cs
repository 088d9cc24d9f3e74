namespace Brindlemoor.Dev;

// Shortcuts that write the game's state, to stage a test or a picture. The scripted player uses none of them.
public partial class HeadlessGame
{
    /// <summary>Where a staged village has its stockpile.</summary>
    public static Int2 StockpileCell => new(-4, -4);

    public VillageStock Stock { get; } = new();

    /// <summary>The coins in the village stock.</summary>
    public static int Money => InventoryManager.Instance.Global.CountItem(GameData.Get().Currency);

    /// <summary>The goods of a kind wherever they are: the stock, the villagers' hands, the workshops, the ground.</summary>
    public static int Held(string id) =>
        Inventory.GetAll().Sum(inventory => inventory.Data.GetQuantity(id))
        + Item.item_list.Where(drop => drop.data?.id == id).Sum(drop => drop.quantity);

    public IReadOnlyList<Colonist> Villagers => ColonistManager.Instance.RegisteredColonists;

    /// <summary>Clears the middle of the map, skips the tutorial, and sets down a stockpile and a villager.</summary>
    public void Settle()
    {
        Clear(new IntRect(-12, -10, 24, 20));
        SkipTutorial();
        Build("stockpile", StockpileCell);
        AddVillager();
        LookAt(Int2.Zero);
        RunFor(0.5);
    }

    /// <summary>Completes the tutorial's steps without their effects, but for the victory and those named.</summary>
    public void SkipTutorial(params Tutorial[] except)
    {
        foreach (var step in TutorialManager.Instance.TutorialData.Keys.Except([Tutorial.Victory, .. except]).ToList())
        {
            TutorialManager.Instance.Complete(step, skipOnComplete: true);
        }
    }

    public void Clear(IntRect area)
    {
        foreach (var resource in Scene.FindAll<Gatherable>().Where(each => area.Contains(Int2.Round(each.Transform.Position.XY()))))
        {
            resource.Owner.Destroy();
        }
        Step(2);
    }

    /// <summary>Sets down a finished building, free of charge, by its record's id and its lower left cell.</summary>
    public Construction Build(string id, Int2 at)
    {
        var data = ConstructionData.Get(id) ?? throw new ArgumentException($"There is no building '{id}'.", nameof(id));
        var size = data.object_template!.Get<GameTile>()!.TileDimensions;
        var building = Construction.Create(data, ((Vector2)at + (Vector2)(size - Int2.One) / 2).WithZ())!;
        building.SaveData.paid = true;
        building.FinishProgress();
        return building;
    }

    /// <summary>Builds wooden walls around an area's edge, a floor inside, and a door in the bottom wall.</summary>
    public void BuildRoom(IntRect area)
    {
        var door = new Int2(area.X + area.Width / 2, area.Y);
        for (var x = area.X; x < area.MaxX; x++)
        {
            for (var y = area.Y; y < area.MaxY; y++)
            {
                var edge = x == area.X || x == area.MaxX - 1 || y == area.Y || y == area.MaxY - 1;
                Build(door == (x, y) ? "wood_door" : edge ? "wood_wall" : "wood_floor", (x, y));
            }
        }
        Step(2);
    }

    /// <summary>Three villagers, two furnished rooms, a kitchen, a mill, a trade post and ten fields, on the first map.</summary>
    public void StageYoungVillage()
    {
        Settle();
        AddVillager(RaceType.Elf, (3, -2));
        AddVillager(RaceType.Goblin, (-6, -1));
        BuildRoom(new IntRect(-6, 0, 6, 6));
        BuildRoom(new IntRect(0, 0, 7, 6));
        (string Id, Int2 At)[] buildings =
        [
            ("bed", (-5, 3)), ("bed", (-2, 3)), ("flower_pot", (-4, 4)), ("rug", (-3, 2)), ("kitchen", (1, 4)),
            ("table", (5, 2)), ("bookshelf", (5, 4)), ("trade_post", (8, 0)), ("mill", (-9, -3)), ("wood_bench", (5, -1)),
        ];
        Array.ForEach(buildings, building => Build(building.Id, building.At));
        for (var plot = 0; plot < 10; plot++)
        {
            Build(plot < 6 ? "wheat_plot" : "berry_plot", (1 + plot / 2, -4 + plot % 2));
        }
    }

    /// <summary>Sets down a tree or a rock by its template's name.</summary>
    /// <exception cref="ArgumentException">When the cell is taken, floored (the natural stone too) or in the map's margin.</exception>
    public Gatherable Plant(string template, Int2 at, int? value = null)
    {
        var made = World.Instance.Structures.CreateTile(at, Assets.Named<Template>(template)!)
            ?? throw new ArgumentException($"A {template} cannot stand at {at}.", nameof(at));
        var resource = made.Require<Gatherable>();
        resource.value = value ?? resource.value;
        Step();
        return resource;
    }

    public Colonist AddVillager(RaceType race = RaceType.Human, Int2 at = default)
    {
        var villager = Colonist.Create(MoodManager.Instance.NewColonistData, race, at.ToVector3(), Quaternion.Identity, true, null)!;
        Step();
        return villager;
    }

    public bool TrySpeak(string locale)
    {
        Translator.SetLocale(locale, save: true);
        Restart();
        return Host.Current.Strings.Locale == locale;
    }

    public void LookAt(Vector2 point) => TheCamera.Get().MoveToTarget(point.X, point.Y, instantly: true);

    /// <summary>The village stock, by item id.</summary>
    public sealed class VillageStock
    {
        public int this[string id]
        {
            get => InventoryManager.Instance.Global.Data.GetQuantity(id);
            set => InventoryManager.Instance.Global.AddItem(ItemData.Get(id), value - this[id]);
        }
    }
}
