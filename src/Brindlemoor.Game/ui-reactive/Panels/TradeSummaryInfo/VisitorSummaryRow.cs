using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A visitor's quest and how near they are to joining; only a silhouette until the player greets them.</summary>
public sealed class VisitorSummaryRow : SummaryRowBase, IDataUI<VisitorSummaryRowData>
{
    public const float HeartFlightSeconds = 0.7f;

    private const float HeartFlightMs = HeartFlightSeconds * 1000;
    private const float TrackerPulseHoldMs = 110;

    private readonly QuestSection _quest;
    private readonly LockOverlay _lock;
    private readonly Element _silhouette;
    private readonly Pip _pip;
    private readonly Element _tracker;
    private readonly Label _joinCount;
    private readonly ClassFlash _trackerPulse;
    private Sprite? _joinIcon;
    private ScheduledItem? _heartArrival;

    public VisitorSummaryRow()
    {
        AddClass("trade-summary-row--visitor");
        _quest = Add(new QuestSection().WithClass(QuestSection.RowClass));
        _lock = Add(new LockOverlay());
        _silhouette = Add(Part("silhouette"));
        _pip = Add(new Pip());
        _tracker = Add(Part("join-tracker"));
        _tracker.Add(Part("join-heart"));
        _joinCount = _tracker.Add(new Label { Pickable = false }.WithClass("trade-summary-row__join-count", "b3"));
        _trackerPulse = new ClassFlash(_tracker, "trade-summary-row__join-tracker--pulse", TrackerPulseHoldMs);
    }

    public VisitorType Type { get; private set; }

    public void UpdateData(VisitorSummaryRowData data)
    {
        var locked = data.Lock.Locked;
        Type = data.Type;
        // The lock lets clicks through, so the quest's own controls must not lie under it.
        _quest.Shown = !locked;
        _quest.UpdateData(data.Quest);
        SetGlow(locked);
        SetClass(LockedClass, locked);
        _lock.UpdateData(data.Lock);
        _silhouette.Shown = locked;
        _silhouette.Style.Image = locked ? data.Face : null;
        _pip.UpdateData(data.ShowPip);
        _tracker.Shown = !string.IsNullOrEmpty(data.JoinProgress);
        _joinCount.Text = data.JoinProgress;
        _joinIcon = data.JoinProgressIcon;
        OnClick = () => data.OnClick?.Invoke(RewardFlightSource());
    }

    /// <summary>Flies a heart from the visitor to the tracker, which beats as it lands.</summary>
    public void PlayJoinProgressFx()
    {
        if (!_tracker.Shown || QuestSection.ElementScreenCenter(_tracker) is not { } target)
        {
            return;
        }
        if (_joinIcon is not null)
        {
            var start = _quest.NpcPortraitScreenPosition() ?? target;
            UIManager.Existing?.CreateFlyingIcon(_joinIcon, start, target, HeartFlightSeconds);
        }
        _heartArrival?.Pause();
        _heartArrival = After(HeartFlightMs, _trackerPulse.Play);
    }

    /// <summary>
    /// Where a reward leaves the row: the reward shown on it. The row's top right corner, where it shows none, holds the
    /// heart that a visitor's thanks flies to and lies at the screen's edge, which would cut the reward in half.
    /// </summary>
    private Vector2? RewardFlightSource() =>
        _quest.RewardSourceScreenPosition() ?? QuestSection.ElementScreenPoint(this, Vector2.UnitX);
}
