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

    // A loaded village registers its villagers one by one: the bar is built once, at the end of the frame, and not
    // once for each of them.
    private bool _stale;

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
        foreach (var (index, target) in targets.Index())
        {
            var isFinal = targets.IsLastIndex(index);
            var slot = LockedColonistButtonTemplate.Instantiate(ButtonGroup.Transform);
            slot.Get<LockedColonistButton>()?.UpdateData(new(target, isFinal));
            var alpha = isFinal ? 1 : 1 - FadePerSlot * index;
            slot.Require<OpacityGroup>().Alpha = Math.Clamp(alpha, FaintestSlot, ClearestSlot);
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
        if (_stale)
        {
            Rebuild();
        }
    }

    private void OnVillagersChanged(Colonist colonist) => _stale = true;

    private void Rebuild() => UpdateData(ColonistManager.Instance.RegisteredColonists);
}
