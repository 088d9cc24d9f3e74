/*
 * Cancels across all layers of the world at once, with TilesAt serving both the highlight and the
 * order itself. A cell lights up when at least one tile on it can be cancelled.
 */
namespace Brindlemoor;

/// <summary>Takes back the unfinished orders in an area: to build, to deconstruct and to harvest.</summary>
public class CancelButtonData : TitledButtonData
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        UIManager.Instance.MarkAreaState(CancelArea, shouldHighlight: cell => TilesAt(cell).Any(tile => tile.CanCancel()));
    }

    public override int GetUnlockTier() => NoTier;

    public override SkillType? GetSkillType() => SkillType.None;

    private static void CancelArea(IntRect area)
    {
        foreach (var tile in area.ToPositions().SelectMany(TilesAt))
        {
            tile.Cancel();
        }
    }

    /// <summary>
    /// OfType drops the nulls left by layers with no tile here.
    /// </summary>
    private static IEnumerable<GameTile> TilesAt(Int2 cell) =>
        World.Instance.Layers.Values.Select(layer => layer.GetTile(cell)?.Get<GameTile>()).OfType<GameTile>();
}
