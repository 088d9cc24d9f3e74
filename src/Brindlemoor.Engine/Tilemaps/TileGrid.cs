namespace Brindlemoor.Engine;

/// <summary>Converts between cells and world positions. Cell (0, 0) is centred on the world's origin.</summary>
[Saved(nameof(CellSize), nameof(CellGap), nameof(Layout), nameof(Axes), nameof(Enabled))]
public sealed class TileGrid : Component
{
    public Vector3 CellSize { get; set; } = new(1, 1, 0);

    public Vector3 CellGap { get; set; }

    public CellLayout Layout { get; set; }

    public CellAxes Axes { get; set; }

    private Vector3 Pitch => CellSize + CellGap;

    public Int2 WorldToCell(Vector3 position) => Int2.Round(position.XY() / Pitch.XY());

    /// <summary>The centre of a cell.</summary>
    public Vector3 CellToWorld(Int2 cell) => new(cell.X * Pitch.X, cell.Y * Pitch.Y, 0);

    /// <summary>The shape of the cells, as a save records it.</summary>
    public enum CellLayout
    {
        Square,
    }

    /// <summary>The plane of the cells, as a save records it.</summary>
    public enum CellAxes
    {
        XY,
    }
}
