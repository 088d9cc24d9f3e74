/*
 * Paints the build area cell by cell from the current pick and its two corners, then lets the tool
 * draw the mark. DrawHighlights must run again after the pick or a corner changes, as nothing here
 * watches them.
 */
namespace Brindlemoor;

public sealed partial class HighlightManager
{
    public TileMap HighlightTilemap = null!;
    public Tile SelectedHighlightTile = null!;
    public Tile SelectedHighlightAnchorTile = null!;
    public Tile SelectedHighlightEndTile = null!;
    public Tile HighlightTile = null!;
    public Tile HighlightBrightTile = null!;

    private void DrawHighlights()
    {
        _pick.ClearTiles?.Invoke();
        var mark = GetMarkBounds();
        // Laid over the old tiles without clearing, so that the map paints again only where a cell changed.
        foreach (var cell in Footprint.Of(World.Instance.BuildRect))
        {
            // A tool that renders its own tiles gets a plain background, without the mark's tiles
            // or bright cells.
            HighlightTilemap.Set(cell, _pick.RenderTiles is null ? TileFor(cell, mark) : HighlightTile);
        }
        // Until a second corner exists, the anchor is reported as the corner.
        if (mark is { } area && (_endPickPosition ?? _startPickPosition) is { } corner)
        {
            _pick.RenderTiles?.Invoke(area);
            _pick.OnAreaChanged?.Invoke(area, corner);
        }
    }

    private Tile TileFor(Int2 cell, IntRect? mark)
    {
        if (mark is not { } area || !new Footprint(area).Contains(cell))
        {
            return _pick.ShouldHighlight?.Invoke(cell) == true ? HighlightBrightTile : HighlightTile;
        }
        // Tested before the end, so the anchor tile wins when both corners share a cell.
        if (cell == _startPickPosition)
        {
            return SelectedHighlightAnchorTile;
        }
        return cell == _endPickPosition ? SelectedHighlightEndTile : SelectedHighlightTile;
    }
}
