using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>A layer of tiles, each with its own tint. Neighbours join up by themselves when a cell changes.</summary>
public sealed partial class TileMap : Renderer
{
    private readonly Dictionary<Int2, (Tile Tile, Color Tint)> _cells = [];

    public int Count => _cells.Count;

    public Tile? Get(Int2 cell) => _cells.GetValueOrDefault(cell).Tile;

    /// <summary>Lays a tile in its own tint, or with null empties the cell.</summary>
    public void Set(Int2 cell, Tile? tile)
    {
        if (tile is not null)
        {
            Store(cell, (tile, tile.Tint));
        }
        else if (_cells.Remove(cell))
        {
            InvalidateAround(cell);
        }
    }

    /// <summary>Tints the tile in a cell until another is laid there.</summary>
    public void SetTint(Int2 cell, Color tint)
    {
        if (Get(cell) is { } tile)
        {
            Store(cell, (tile, tint));
        }
    }

    public void Clear()
    {
        _cells.Clear();
        foreach (var chunk in _chunks.Values)
        {
            chunk.IsStale = true;
        }
    }

    /// <summary>Adds what the cells of an area draw: first all tiles, then all patches, each from north to south.</summary>
    internal void Lay(IntRect area, List<TileStamp> stamps)
    {
        foreach (var patches in (ReadOnlySpan<bool>)[false, true])
        {
            for (var y = area.MaxY - 1; y >= area.Y; y--)
            {
                for (var x = area.X; x < area.MaxX; x++)
                {
                    LayCell(new Int2(x, y), patches, stamps);
                }
            }
        }
    }

    private void LayCell(Int2 cell, bool patches, List<TileStamp> stamps)
    {
        if (!_cells.TryGetValue(cell, out var content))
        {
            return;
        }
        var site = new TileSite(this, cell, content.Tile, content.Tint, stamps);
        if (patches)
        {
            content.Tile.LayPatch(site);
        }
        else
        {
            content.Tile.Lay(site);
        }
    }

    private void Store(Int2 cell, (Tile Tile, Color Tint) content)
    {
        ref var stored = ref CollectionsMarshal.GetValueRefOrAddDefault(_cells, cell, out _);
        if (stored != content)
        {
            stored = content;
            InvalidateAround(cell);
        }
    }
}
