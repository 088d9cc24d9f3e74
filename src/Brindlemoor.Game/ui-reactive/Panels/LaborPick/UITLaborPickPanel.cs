using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The side panel in which the player picks a villager to send on a labour quest.</summary>
public sealed class UITLaborPickPanel : ReactivePanelBase<LaborPickViewModel, UITLaborPickPanel.ViewState>
{
    private readonly List<LaborPickRow> _rowViews = [];
    private readonly RichIconText? _wanted;
    private readonly RichIconText? _reward;
    private readonly Element? _rows;

    public UITLaborPickPanel()
    {
        Find<Element>(className: "info-panel__header")?.Shown = false;
        if (!this.LoadContent("Panels/LaborPick/LaborPick", Content))
        {
            return;
        }
        _wanted = Content.Find<RichIconText>("wanted");
        _reward = Content.Find<RichIconText>("reward");
        _rows = Content.Find("rows");
        Content.Find<ScrollView>("list").EnableMouseDragScroll();
    }

    public override PanelWidth SlotWidth => PanelWidth.Wide;

    public override void UpdateData(ViewState data)
    {
        if (_rows is null)
        {
            return;
        }
        _wanted?.Text = data.Wanted;
        _reward?.Text = data.Reward;
        var candidates = data.Candidates ?? [];
        _rows.SyncRowCount(_rowViews, candidates.Length, () => new LaborPickRow());
        foreach (var (index, candidate) in candidates.Index())
        {
            _rowViews[index].UpdateData(candidate, () => data.OnPick?.Invoke(index));
        }
    }

    /// <summary>A villager and their level in the wanted skill.</summary>
    public readonly record struct CandidateData(string? Id, Sprite? Portrait, string? Name, IconLabelData Level, bool Eligible);

    /// <summary>The terms, which may hold inline icons, and the candidates, who are picked by their index.</summary>
    public readonly record struct ViewState(
        string? Title,
        Action? OnClose,
        string? Wanted,
        string? Reward,
        CandidateData[]? Candidates,
        Action<int>? OnPick) : IPanelChromeViewState;
}
