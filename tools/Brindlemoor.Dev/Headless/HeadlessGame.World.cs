namespace Brindlemoor.Dev;

// Making the map over again, to test and to picture the generators.
public partial class HeadlessGame
{
    /// <summary>Empties the map and fills it anew with a generator, a size and a seed, as a new world would be.</summary>
    public void Generate(GenType type, WorldSize size, int seed)
    {
        var world = World.Instance;
        foreach (var layer in new TileLayer[] { world.Structures, world.Floors })
        {
            foreach (var made in layer.ObjectGrid.GetAllObjects().Distinct())
            {
                made.Destroy();
            }
        }
        Step();
        world.MapDimensions = GenerationManager.WorldSizeMap[size];
        var manager = GenerationManager.Instance;
        Chance.Seed(seed);
        manager.GenConfigs[type].GenerateWorld();
        (manager.WorldSeed, manager.GenType) = (seed, type);
        _ = new GroundGenerator(manager.GroundTilemap, manager.PropTilemap);
        Step(2);
    }

    /// <summary>What stands on the map, as the name of each object with its cell, in cell order.</summary>
    public List<string> MapContents()
    {
        var world = World.Instance;
        return [.. new TileLayer[] { world.Structures, world.Floors }
            .SelectMany(layer => layer.ObjectGrid.OccupiedCells.Select(cell => (cell, layer.GetTile(cell)!.Name)))
            .OrderBy(entry => entry.cell.Y).ThenBy(entry => entry.cell.X).ThenBy(entry => entry.Name)
            .Select(entry => $"{entry.cell} {entry.Name}")];
    }
}
