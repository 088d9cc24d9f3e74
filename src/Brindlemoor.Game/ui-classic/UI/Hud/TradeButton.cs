/*
 * Works out the pip from the tracked goal and the interface state, again whenever either of them
 * reports a change. Outside the two trade views the pip follows the goal; inside them it is turned
 * off or the goal is dropped.
 */
namespace Brindlemoor;

/// <summary>Puts a pip on the HUD's trade button while the tracked goal is about a trader or a visitor.</summary>
public class TradeButton : Component
{
    private SmallButton button = null!;

    public void UpdatePips()
    {
        var goal = TrackManager.Target;
        var wantsTrader = goal.UnlockTrader != TraderType.INVALID || goal.UseTrader != TraderType.INVALID;
        var wantsVisitor = goal.UseVisitor != VisitorType.INVALID;
        if (UIManager.Instance.State is not (UIState.VIEW_TRADE_SUMMARY or UIState.VIEW_TRADE))
        {
            button.SetPipVisibility(wantsVisitor || wantsTrader);
        }
        else if (wantsVisitor)
        {
            // A visitor goal ends once a trade view is open, while a goal with only a trader stays
            // tracked and just loses its pip.
            TrackManager.Target = default;
        }
        else
        {
            button.SetPipVisibility(false);
        }
    }

    protected override void OnCreate() => button = Require<SmallButton>();

    protected override void OnStart()
    {
        TrackManager.Instance.OnTargetChanged += OnTargetChanged;
        UIManager.Instance.OnStateConfigChange += UpdatePips;
    }

    protected override void OnDestroy()
    {
        // Goes through Existing, since a manager may already be gone at teardown.
        TrackManager.Existing?.OnTargetChanged -= OnTargetChanged;
        UIManager.Existing?.OnStateConfigChange -= UpdatePips;
    }

    private void OnTargetChanged(TrackTarget target) => UpdatePips();
}
