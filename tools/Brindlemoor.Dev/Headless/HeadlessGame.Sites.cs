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
