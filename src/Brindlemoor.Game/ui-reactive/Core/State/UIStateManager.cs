namespace Gromkin.UI;

/// <summary>The only writer of the <see cref="UIState"/>.</summary>
public sealed class UIStateManager(UIState state)
{
    public UIState State => state;

    /// <summary>Whether clicks on the map belong to a placement or a marking, in either interface.</summary>
    public bool IsMapBusy =>
        state.Interaction.Value is InteractionMode.Building or InteractionMode.MarkingArea
        || UIManager.Existing?.State is Brindlemoor.UIState.BUILDING or Brindlemoor.UIState.MARK_AREA;

    /// <summary>Opens the panel of an object, as its own kind of thing unless another is given.</summary>
    public void Select(Selectable target, InfoPanelType typeOverride = InfoPanelType.INVALID)
    {
        if (IsMapBusy)
        {
            return;
        }
        var type = typeOverride == InfoPanelType.INVALID ? target.type : typeOverride;
        if (type == InfoPanelType.TRADE_POST)
        {
            OpenTradeSummary();
        }
        else if (type == InfoPanelType.STOCKPILE)
        {
            OpenInventory();
        }
        else if (PanelIntentFactory.For(target, type) is { } intent)
        {
            Set(new InteractionMode.Selecting(target, type), intent);
        }
    }

    public void OpenStub(string message) => state.Panel.Value = new PanelIntent.Stub(message);

    public void OpenInventory() => Set(InteractionMode.Idle.Instance, PanelIntent.Inventory.Instance);

    public void OpenTradeSummary() => Set(InteractionMode.Idle.Instance, PanelIntent.TradeSummary.Instance);

    public void OpenTrade(Brindlemoor.Trader trader) => Set(InteractionMode.Idle.Instance, new PanelIntent.Trade(trader));

    public void OpenGatherablePreview(Func<GatherableSnapshot> sampler) =>
        state.Panel.Value = new PanelIntent.GatherablePreview(sampler);

    public void OpenLaborPick(NPC? npc)
    {
        if (npc is null)
        {
            CrashLog.Error("[UIStateManager.OpenLaborPick] illegal state: null npc");
            return;
        }
        // Picks never nest: a second one returns to where the first came from.
        var origin = state.Panel.Value is PanelIntent.LaborPick open ? open.Origin : state.Panel.Value;
        state.Panel.Value = new PanelIntent.LaborPick(npc, origin);
    }

    public void CloseLaborPick()
    {
        switch (state.Panel.Value)
        {
            case PanelIntent.LaborPick { Origin: { } origin }:
                state.Panel.Value = origin;
                break;
            case PanelIntent.LaborPick:
                BackToDefault();
                break;
        }
    }

    public void OpenLaborPickPreview(UITLaborPickPanel.ViewState preview) =>
        state.Panel.Value = new PanelIntent.LaborPickPreview(preview);

    public void SetInteraction(InteractionMode mode) => state.Interaction.Value = mode;

    public void BackToDefault() => Set(InteractionMode.Idle.Instance, null);

    public void ClearPanel() => state.Panel.Value = null;

    // The interaction goes first, so that whoever follows the panel already sees it.
    private void Set(InteractionMode interaction, PanelIntent? panel)
    {
        state.Interaction.Value = interaction;
        state.Panel.Value = panel;
    }
}
