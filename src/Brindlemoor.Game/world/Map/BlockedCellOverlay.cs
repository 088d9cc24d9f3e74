/*
 * Fills a half-transparent red square over each map cell that MoveDataLayer reports as not
 * movable, asking afresh at each draw; that layer adds this renderer at its start when its
 * debugging flag is set.
 */
namespace Brindlemoor;

/// <summary>Shows a developer which cells cannot be walked on.</summary>
internal sealed class BlockedCellOverlay : Renderer
{
    private static readonly Color Red = new(1, 0, 0, 0.5f);

    protected override Rect MeasureBounds()
    {
        var bounds = World.Instance.WorldBounds.Value;
        return Rect.Around(bounds.Center.XY(), bounds.Size.XY());
    }

    protected override void Draw(WorldPainter painter)
    {
        var world = World.Instance;
        var boxes = painter.Begin(Matrix3x2.Identity);
        foreach (var cell in Footprint.Of(world.MapRect))
        {
            // Cells not evaluated yet count as movable and stay unpainted.
            if (!world.MoveInfoLayer.IsTileMovable(cell))
            {
                boxes.FillRect(Rect.Around(world.Grid.Snap(cell), new Vector2(world.CellSize)), Red);
            }
        }
        painter.End();
    }
}
