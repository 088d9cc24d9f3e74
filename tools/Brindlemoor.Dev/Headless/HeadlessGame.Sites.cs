namespace Brindlemoor.Dev;

// Shortcuts that give the villagers something to build.
public partial class HeadlessGame
{
    /// <summary>The outermost cells inside an area.</summary>
    public static List<Int2> EdgeOf(IntRect area) => AsMarked(area).GetEdgePositions();

    /// <summary>Lays an unpaid site, by its record's id and its lower left cell.</summary>
    public Construction Plan(string id, Int2 at)
    {
        var data = ConstructionData.Get(id) ?? throw new ArgumentException($"There is no building '{id}'.", nameof(id));
        var size = data.object_template!.Get<GameTile>()!.TileDimensions;
        return Construction.Create(data, ((Vector2)at + (Vector2)(size - Int2.One) / 2).WithZ())!;
    }

    /// <summary>The buildings being placed and not yet set down.</summary>
    public static int Ghosts => Construction.BuildingList.Count(building => building.Exists() && building.IsBuildMode());

    /// <summary>Starts placing a building as its build button does, with its lower left cell in the middle of the view.</summary>
    public Construction Ghost(string id, Int2 at)
    {
        var data = ConstructionData.Get(id) ?? throw new ArgumentException($"There is no building '{id}'.", nameof(id));
        var size = data.object_template!.Get<GameTile>()!.TileDimensions;
        LookAt((Vector2)at + (Vector2)(size - Int2.One) / 2);
        var ghost = Construction.CreateBuildMode(data);
        Step(2);
        return ghost;
    }

    /// <summary>Lays the sites of a quick room: wooden walls and floor, and no door.</summary>
    public void PlanRoom(IntRect area)
    {
        EdgeOf(area).ForEach(cell => Plan("wood_wall", cell));
        AsMarked(area).GetInnerPositions().ForEach(cell => Plan("wood_floor", cell));
        Step();
    }

    /// <summary>An area that the player marks includes its far edges.</summary>
    private static IntRect AsMarked(IntRect area) => new(area.X, area.Y, area.Width - 1, area.Height - 1);
}
