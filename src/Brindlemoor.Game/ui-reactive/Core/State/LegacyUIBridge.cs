/*
 * Carries panel intents from the reactive state into the classic UIManager, and the classic
 * manager's state changes back into the UIStateManager. Init hooks up both directions, and
 * OnDestroy releases them. Both handlers run through Sync, which shares one flag between them:
 * while one side is being written, the change this raises on the other side is dropped instead of
 * mirrored back.
 */
using R3;
using ClassicState = Brindlemoor.UIState;

namespace Gromkin.UI;

/// <summary>Keeps the classic interface's state and the reactive one in step, without echoing a change back.</summary>
public sealed class LegacyUIBridge : SubscribingComponent
{
    private UIContext _ctx = null!;
    private UIManager _classic = null!;
    private bool _syncing;

    public void Init(UIContext ctx)
    {
        (_ctx, _classic) = (ctx, UIManager.Instance);
        // A ReactiveProperty hands its current value to a new subscriber. Skipping it keeps the
        // initial null from sending the classic interface to its default state as soon as the
        // bridge starts.
        ctx.UIState.Panel.Skip(1).Subscribe(OnPanelIntent).AddTo(Subscriptions);
        _classic.OnStateConfigChange += OnLegacyStateChange;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_classic.Exists())
        {
            _classic.OnStateConfigChange -= OnLegacyStateChange;
        }
    }

    private void OnPanelIntent(PanelIntent? intent) => Sync(() => MirrorToClassic(intent));

    private void OnLegacyStateChange() => Sync(MirrorToReactive);

    private void Sync(Action mirror)
    {
        // Example: a null intent calls DefaultState; if that raises OnStateConfigChange, the
        // nested call ends here and the reactive state stays as its own writer left it.
        if (_syncing)
        {
            return;
        }
        _syncing = true;
        try
        {
            mirror();
        }
        finally
        {
            // Runs even when the mirror throws; otherwise the flag would stay set and every later
            // change in either direction would be ignored.
            _syncing = false;
        }
    }

    private void MirrorToClassic(PanelIntent? intent)
    {
        switch (intent)
        {
            case null:
                _classic.DefaultState();
                break;
            case PanelIntent.Legacy legacy:
                _classic.InfoPanelManager.CreateSelection(legacy.Type, legacy.Target);
                _classic.SetStandardUIState(ClassicState.SELECT_TILE);
                break;
            case PanelIntent.Inventory:
                _classic.ViewInventoryState();
                break;
            case PanelIntent.TradeSummary:
                MakeRoom(ClassicState.VIEW_TRADE_SUMMARY);
                SoundManager.Click();
                break;
            case PanelIntent.Trade or PanelIntent.LaborPick:
                MakeRoom(ClassicState.VIEW_TRADE);
                SoundManager.Click();
                break;
            default:
                // Stubs, gatherables and previews land here: the reactive side draws them, so the
                // classic panel is emptied and only the selection state is set.
                MakeRoom(ClassicState.SELECT_TILE);
                break;
        }
    }

    private void MakeRoom(ClassicState state)
    {
        _classic.InfoPanelManager.ClearInfoPanel();
        _classic.SetStandardUIState(state);
    }

    private void MirrorToReactive()
    {
        var state = _classic.State;
        _ctx.UIStateManager.SetInteraction(state switch
        {
            ClassicState.BUILDING => InteractionMode.Building.Instance,
            ClassicState.MARK_AREA => InteractionMode.MarkingArea.Instance,
            _ => InteractionMode.Idle.Instance,
        });
        // These are the states that MirrorToClassic sets for an open panel, so they leave the
        // panel alone. BUILDING, by contrast, sets the Building mode and clears the panel; the
        // null intent this emits is held back by Sync, so DefaultState does not end the placement.
        if (state is not (ClassicState.SELECT_TILE or ClassicState.VIEW_TRADE_SUMMARY or ClassicState.VIEW_TRADE))
        {
            _ctx.UIStateManager.ClearPanel();
        }
    }
}
