/*
 * Decides when a map has lost too much rock and puts some of it back. RockTargets gives the
 * amounts meant for the map, and the counts by tag tell what is left. RestoreStoneAndIron gathers
 * bare squares once, shuffles them and lets stone and then iron draw on the same list, so a square
 * filled with stone is gone when iron has its turn.
 */
namespace Brindlemoor;

public sealed partial class GenerationManager
{
    // Each is a share of what a fresh map of this kind and size is meant to have.
    public const float EARTHQUAKE_AT_MISSING_ROCK_PERCENT = 0.3f;
    /// <summary>
    /// The goals below lie above the thresholds that set off a quake, so one that reaches them
    /// leaves a reserve before the next.
    /// </summary>
    public const float EARTHQUAKE_AT_MISSING_IRON_PERCENT = 0.5f;
    public const float EARTHQUAKE_TARGET_ROCK_PERCENT = 0.5f;
    public const float EARTHQUAKE_TARGET_IRON_PERCENT = 0.7f;

    private const int MaxSpotTries = 100;
    private const string StoneMountainTag = "StoneMountain";
    private const string StoneBoulderTag = "StoneBoulder";
    private const string IronBoulderTag = "IronBoulder";

    private static readonly Int2[] SpotCells = [Int2.Zero, Int2.Right, Int2.Up, Int2.One];

    private static int StoneCount => Scene.CountByTag(StoneMountainTag) + Scene.CountByTag(StoneBoulderTag);
    private static int IronCount => Scene.CountByTag(IronBoulderTag);

    /// <summary>Whether stone or iron has run low.</summary>
    public bool ShouldEarthquakeHappen() =>
        RockTargets() is var (stone, iron)
        && (StoneCount / stone < EARTHQUAKE_AT_MISSING_ROCK_PERCENT || IronCount / iron < EARTHQUAKE_AT_MISSING_IRON_PERCENT);

    /// <summary>Raises boulders on bare ground until there is enough of both again.</summary>
    public void RestoreStoneAndIron()
    {
        if (RockTargets() is not var (stone, iron))
        {
            return;
        }
        var spots = FindFreeSpots().Randomize();
        // With 200 cells meant for the map and 50 left, 200 * 0.5 - 50 asks for 50 cells, which
        // takes 13 squares of four. A kind that is not short gives zero or less and spawns
        // nothing.
        SpawnResources2x2(Maths.FloorToInt(stone * EARTHQUAKE_TARGET_ROCK_PERCENT - StoneCount), StoneBoulderTemplate, spots);
        SpawnResources2x2(Maths.FloorToInt(iron * EARTHQUAKE_TARGET_IRON_PERCENT - IronCount), IronBoulderTemplate, spots);
    }

    /// <summary>The lower-left cells of bare 2 by 2 squares that touch neither a boulder nor each other.</summary>
    private static List<Int2> FindFreeSpots()
    {
        var besideBoulders = Scene.FindByTag(StoneBoulderTag)
            .Concat(Scene.FindByTag(IronBoulderTag))
            .SelectMany(boulder => Int2.Round(boulder.Transform.Position.XY()).GetSurrounding());
        // Cells beside boulders are taken out here, and since all four cells of a square must be
        // in this set, no square can reach into them.
        var free = new OrderedSet<Int2>(
            World.Instance.MapRect.ToPositions(maxInclusive: false).Where(Landscaping.IsBare).Except(besideBoulders));
        var blocked = new HashSet<Int2>();
        var spots = new List<Int2>();
        foreach (var spot in free)
        {
            if (!blocked.Contains(spot) && SpotCells.All(offset => free.Contains(spot + offset)))
            {
                spots.Add(spot);
                blocked.UnionWith(SpotCells.SelectMany(offset => (spot + offset).GetSurrounding()));
            }
        }
        return spots;
    }

    private static void SpawnResources2x2(int cellCount, Template template, List<Int2> spots)
    {
        var next = 0;
        // Ends when enough cells are filled, after 100 tries or at the end of the list. A filled
        // spot is removed, which moves the next one to the same index; a failed spot is stepped
        // over and stays for the next call.
        for (var tries = 0; cellCount > 0 && tries < MaxSpotTries && next < spots.Count; tries++)
        {
            if (TryFillSpot(spots[next], template))
            {
                cellCount -= SpotCells.Length;
                spots.RemoveAt(next);
            }
            else
            {
                next++;
            }
        }
    }

    /// <summary>
    /// Fills all four cells or none: if any cell is no longer bare or refuses the template, the
    /// boulders already made are destroyed again.
    /// </summary>
    private static bool TryFillSpot(Int2 spot, Template template)
    {
        var created = SpotCells.Select(offset => spot + offset)
            .Where(Landscaping.IsBare)
            .Select(cell => Landscaping.Place(cell, template))
            .OfType<SceneObject>()
            .ToList();
        if (created.Count == SpotCells.Length)
        {
            return true;
        }
        created.ForEach(boulder => boulder.DestroyNow());
        return false;
    }

    /// <summary>
    /// With 2000 cells, a rock share of 0.11 and an iron share of 0.1, the answer is 220 and 22. It
    /// is null when no generator is registered for GenType, and then no earthquake is due.
    /// </summary>
    private (float Stone, float Iron)? RockTargets()
    {
        if (Generator?.RockGenConfig is not { } rocks)
        {
            Log.Error("No GenConfig found for current GenType in GenerationManager");
            return null;
        }
        var stone = World.Instance.TotalWorldCells * rocks.percentRock;
        return (stone, stone * rocks.percentRockAsIron);
    }
}
