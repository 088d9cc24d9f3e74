/*
 * Lets the player mark an area and sets deconstruction on one construction for each cell, chosen
 * by TargetAt. The highlight asks Construction.CanDeconstructPos instead.
 */
namespace Brindlemoor;

/// <summary>Marks what stands in an area of one layer for deconstruction.</summary>
public class DeconstructButtonData : TitledButtonData
{
    public TileLayerType TileLayer = TileLayerType.STRUCTURE;

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        UIManager.Instance.MarkAreaState(
            MarkArea,
            shouldHighlight: cell => Construction.CanDeconstructPos(cell, TileLayer),
            buildConfirmText: Translator.Get("refund"));
    }

    public override int GetUnlockTier() => 0;

    public override int GetDisplayTier() => NoTier;

    public override SkillType? GetSkillType() => SkillType.Building;

    private void MarkArea(IntRect area)
    {
        foreach (var cell in area.ToPositions())
        {
            // Cells with nothing to take down are passed over, so an area may include empty
            // ground.
            TargetAt(cell)?.SetDeconstruction(true);
        }
    }

    /// <summary>A plot goes before the planter that it stands on.</summary>
    private Construction? TargetAt(Int2 cell)
    {
        var world = World.Instance;
        var plot = TileLayer == TileLayerType.STRUCTURE ? world.Farms?.GetTile(cell)?.Get<Construction>() : null;
        // A plot that is unfinished or already being deconstructed gives way to the layer's own
        // construction, so marking the same cell again reaches the planter.
        return plot.Exists() && plot.IsCompleted() && !plot.IsDeconstructing()
            ? plot
            : world.GetLayer(TileLayer)?.GetTile(cell)?.Get<Construction>();
    }
}
