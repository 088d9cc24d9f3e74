namespace Brindlemoor.Engine;

/// <summary>A cell as its tile sees it while it is laid: its neighbours, its luck, and where its stamps go.</summary>
internal readonly struct TileSite(TileMap map, Int2 cell, Tile tile, Color tint, List<TileStamp> stamps)
{
    private const float CellUnits = Sprite.UnitsPerCell;

    public bool IsSurrounded => Repeats(1, 0) && Repeats(0, 1) && Repeats(1, 1) && Repeats(1, -1);

    public bool Joins(int x, int y) => tile.Joins(Neighbour(x, y));

    /// <summary>A number from 0 up to 1 that is always the same for this cell and draw.</summary>
    public float Roll(int draw)
    {
        var hash = (uint)(cell.X * 374761393 + cell.Y * 668265263 + draw * 1442695041);
        hash = (hash ^ (hash >> 15)) * 2246822519;
        hash = (hash ^ (hash >> 13)) * 3266489917;
        return (hash >> 8) / (float)(1 << 24);
    }

    public Vector2 Stray(float limit) => new Vector2(Roll(2) * 2 - 1, Roll(3) * 2 - 1) * limit;

    public void Place(Sprite sprite, Vector2 offset)
    {
        var size = sprite.SizeInCells;
        var corner = new Vector2(cell.X, cell.Y) + offset - size / 2;
        var whole = new Rect(0, 0, sprite.Size.X, sprite.Size.Y);
        stamps.Add(new TileStamp(sprite, whole, new Rect(corner.X, corner.Y, size.X, size.Y), tint));
    }

    /// <summary>Fills the quarter towards a corner, each of x and y being -1 or 1, from one cell of a sheet.</summary>
    public void PlaceQuarter(Sprite sheet, int sheetCell, int x, int y)
    {
        const float Half = CellUnits / 2;
        var source = new Rect(sheetCell * CellUnits + (x > 0 ? Half : 0), y > 0 ? 0 : Half, Half, Half);
        var target = new Rect(cell.X - (x > 0 ? 0 : 0.5f), cell.Y - (y > 0 ? 0 : 0.5f), 0.5f, 0.5f);
        stamps.Add(new TileStamp(sheet, source, target, tint));
    }

    private bool Repeats(int x, int y) => Neighbour(x, y) == tile && Neighbour(-x, -y) == tile;

    private Tile? Neighbour(int x, int y) => map.Get(cell + new Int2(x, y));
}
