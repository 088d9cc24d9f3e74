/*
 * Lays out one clickable cell per candidate owner and reports a click as that candidate's index.
 * The constructor loads the layout and finds the grid; each UpdateData then matches the number of
 * cells to the candidates and refills them, so a cell's place in the list is its only link to a
 * villager.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A grid of the villagers who could own a pet, each pictured with it.</summary>
public sealed class UITAssignPetPopup : ReactiveDialogBase<AssignPetPopupViewModel, UITAssignPetPopup.ViewState>
{
    private readonly List<TradeItemCell> _cells = [];
    private readonly Element? _grid;

    public UITAssignPetPopup()
    {
        AddClass("dialog--assign-pet");
        if (this.LoadContent("Popups/AssignPetPopup/AssignPetPopup", DialogBody))
        {
            DialogBody.Find<ScrollView>("scroll").EnableMouseDragScroll();
            _grid = DialogBody.Find("grid");
        }
    }

    public override bool PausesGame => true;

    public override void UpdateData(ViewState data)
    {
        // Without a layout the grid is null, so no cells are made and the loop does nothing.
        _grid?.SyncRowCount(_cells, data.Colonists.Length, MakeCell);
        foreach (var (index, cell) in _cells.Index())
        {
            // Each pass has its own index variable, so each handler keeps the number of its own
            // cell.
            cell.UpdateData(new TradeItemCellData { OnClick = () => data.OnPick?.Invoke(index) });
            cell.Require<ColonistPetIcon>("owner").UpdateData(data.Colonists[index]);
        }
    }

    private static TradeItemCell MakeCell()
    {
        var cell = new TradeItemCell();
        cell.Add(new ColonistPetIcon { Name = "owner" }.ClickThrough());
        return cell;
    }

    /// <summary>The candidates, who are picked by their index.</summary>
    public readonly record struct ViewState(
        string? Title,
        FramedItemData? HeaderItem,
        ColonistPetIconData[] Colonists,
        Action<int>? OnPick,
        Action? OnDismiss) : IDialogViewState;
}
