namespace Brindlemoor.Engine;

/// <summary>A tile whose picture depends on the neighbours that it joins.</summary>
public class JoiningTile : Tile
{
    /// <summary>
    /// Five cells side by side: the tile alone, in a row, in a column, at a crossing, and surrounded. Each quarter of a
    /// cell is taken from the one that fits its corner, which gives every possible join.
    /// </summary>
    public Sprite? Sheet { get; set; }

    /// <summary>For a tile without a sheet, such as a door: its picture in a line that runs north to south.</summary>
    public Sprite? Sideways { get; set; }

    /// <summary>Drawn in the cell below, unless the tile runs on into it.</summary>
    public Sprite? Shadow { get; set; }

    /// <summary>The tiles that this one joins besides itself.</summary>
    public List<Tile> AlsoJoins { get; set; } = [];

    public override bool Joins(Tile? neighbour) =>
        base.Joins(neighbour) || (neighbour is not null && AlsoJoins.Contains(neighbour));

    internal override void Lay(in TileSite site)
    {
        if (Shadow is not null && !site.Joins(0, -1))
        {
            site.Place(Shadow, -Vector2.UnitY);
        }

        if (Sheet is not null)
        {
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(-1, 1), (1, 1), (-1, -1), (1, -1)])
            {
                site.PlaceQuarter(Sheet, SheetCell(site, x, y), x, y);
            }
        }
        else if (Sideways is not null && CountJoins(site, 0, 1) > CountJoins(site, 1, 0))
        {
            site.Place(Sideways, Vector2.Zero);
        }
        else
        {
            base.Lay(site);
        }
    }

    private static int SheetCell(in TileSite site, int x, int y) => (site.Joins(x, 0), site.Joins(0, y)) switch
    {
        (false, false) => 0,
        (true, false) => 1,
        (false, true) => 2,
        (true, true) => site.Joins(x, y) ? 4 : 3,
    };

    private static int CountJoins(in TileSite site, int x, int y) =>
        (site.Joins(x, y) ? 1 : 0) + (site.Joins(-x, -y) ? 1 : 0);
}
