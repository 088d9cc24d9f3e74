using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The HUD's buttons for the villagers, followed by a locked slot for each who is still to come.</summary>
public class ColonistBar : UIPanel, IDataUI<IReadOnlyCollection<Colonist>>
{
    private const float FadePerSlot = 0.3f;
    private const float FaintestSlot = 0.2f;
    private const float ClearestSlot = 0.9f;

    public Layout ButtonGroup = null!;
    public Template ColonistButtonTemplate = null!;
    public Template LockedColonistButtonTemplate = null!;

    /// <summary>Where the slots of the villagers still to come go, when not among the villagers: smaller, in a grid of their own.</summary>
    public Layout? LockedColonistButtonGroup;

    // A loaded village registers its villagers one by one: the bar is built once, at the end of the frame, and not
    // once for each of them.
    private bool _stale;

    // The first target shown as still out of reach, so that the slot shows at once when the village's mood reaches it.
    private float? _firstUnreached;

    public void UpdateData(IReadOnlyCollection<Colonist> data)
    {
        _stale = false;
        ButtonGroup.Owner.DestroyAllChildren();
        var showPip = TutorialManager.Instance.IsActive(Tutorial.ColonistButton);
        foreach (var colonist in data)
        {
            var button = ColonistButtonTemplate.Instantiate(ButtonGroup.Transform);
            button.Require<ColonistButton>().UpdateData(new(colonist, showPip));
            showPip = false;
        }

        var targets = MoodManager.Instance.PopulationTargets;
        var slots = ButtonGroup;
        if (LockedColonistButtonGroup is { } ownGroup)
        {
            slots = ownGroup;
            slots.Owner.DestroyAllChildren();
            slots.Owner.Active = targets.Count > 0;
        }
        var highest = MoodManager.Instance.HighestAverageMood;
        _firstUnreached = null;
        foreach (var (index, target) in targets.Index())
        {
            var isFinal = targets.IsLastIndex(index);
            var reached = target <= highest;
            _firstUnreached ??= reached ? null : target;
            var slot = LockedColonistButtonTemplate.Instantiate(slots.Transform);
            slot.Get<LockedColonistButton>()?.UpdateData(new(target, isFinal, reached));
            var alpha = isFinal ? 1 : 1 - FadePerSlot * index;
            slot.Require<OpacityGroup>().Alpha = reached ? 1 : Math.Clamp(alpha, FaintestSlot, ClearestSlot);
        }
    }

    protected override void OnCreate()
    {
        onShow.Add(Rebuild);
        Colonist.OnPresenceChanged += OnVillagersChanged;
        ColonistManager.Instance.OnRegisterColonist += OnVillagersChanged;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        Colonist.OnPresenceChanged -= OnVillagersChanged;
        ColonistManager.Existing?.OnRegisterColonist -= OnVillagersChanged;
    }

    protected override void OnLateUpdate()
    {
        if (_stale || _firstUnreached <= MoodManager.Instance.HighestAverageMood)
        {
            Rebuild();
        }
    }

    private void OnVillagersChanged(Colonist colonist) => _stale = true;

    private void Rebuild() => UpdateData(ColonistManager.Instance.RegisteredColonists);
}
