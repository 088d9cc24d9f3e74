namespace Brindlemoor;

/// <summary>Paints the season's ground under the map, and strews it with the same props every time.</summary>
public sealed class GroundGenerator
{
    private const float percentGroundProps = 0.2f;
    private const int _fixedGrounSeed = 123;

    /// <summary>How far the ground reaches past the map, for a view that is wider than the map is.</summary>
    private const int _borderMargin = 12;

    private readonly TileMap GroundTilemap;
    private readonly TileMap PropTilemap;

    public GroundGenerator(TileMap groundTilemap, TileMap propTilemap)
    {
        (GroundTilemap, PropTilemap) = (groundTilemap, propTilemap);
        SeasonManager.Instance.OnSeasonChanged += Generate;
        Generate(SeasonManager.Instance.Season);
    }

    public void Generate(SeasonData? season)
    {
        if (season is null)
        {
            return;
        }
        var map = World.Instance.MapRect;
        var border = Int2.One * _borderMargin;
        GroundTilemap.Clear();
        foreach (var cell in Footprint.Of(new IntRect(map.Min - border, map.Size + border * 2)))
        {
            GroundTilemap.Set(cell, season.References.GroundTile);
        }

        using var detour = new ChanceDetour(_fixedGrounSeed);
        var cells = map.ToPositions(maxInclusive: false);
        PropTilemap.Clear();
        foreach (var cell in cells.GetRandomUniqueItems(Maths.FloorToInt(cells.Count * percentGroundProps)))
        {
            PropTilemap.Set(cell, season.References.GroundPropTiles.GetRandom());
        }
    }
}
