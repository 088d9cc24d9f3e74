namespace Gromkin.UI;

/// <summary>Turns a click on the map into one selection. Clicking again moves to another kind on the same spot.</summary>
public sealed class SelectionResolver : Component
{
    private readonly List<Hitbox> _hits = [];
    private readonly List<Selectable> _queuedSelectables = [];
    private UIContext? _ctx;

    public void Init(UIContext ctx) => _ctx = ctx;

    public void QueueSelection(Selectable selectable) => _queuedSelectables.Add(selectable);

    /// <summary>The selectable with the lowest kind, where the kind that is already selected comes last.</summary>
    internal static Selectable? Choose(IEnumerable<Selectable> queued, InfoPanelType? selectedType)
    {
        var candidates = queued.Where(selectable => selectable.Exists()).ToList();
        if (candidates.Exists(IsPlot))
        {
            // What grows on a plot counts as a farm too, but the panel is the plot's.
            candidates.RemoveAll(selectable => selectable.type == InfoPanelType.FARM && !IsPlot(selectable));
        }
        return candidates.MinBy(selectable => (selectable.type == selectedType, selectable.type));
    }

    protected override void OnEnable() => Fingers.Tapped += HandleTap;

    protected override void OnDisable() => Fingers.Tapped -= HandleTap;

    protected override void OnUpdate() => ResolveSelectionQueue();

    private static bool IsPlot(Selectable selectable) => selectable.Get<Farm>().Exists();

    private void HandleTap(Finger finger)
    {
        if (_ctx is null
            || _ctx.UIStateManager.IsMapBusy
            || UIManager.IsPointerOverUIElement(finger.ScreenPosition)
            || finger.StartedOverInterface)
        {
            return;
        }
        foreach (var selectable in SelectablesAt(finger.WorldPosition).Distinct())
        {
            // The selectable hosts the wait, so one that the same click does away with is never queued.
            selectable.RunAfterFrames(() =>
            {
                QueueSelection(selectable);
                if (selectable.type == InfoPanelType.COLONIST)
                {
                    TutorialManager.Instance.Complete(Tutorial.SelectColonist);
                }
            });
        }
    }

    private IEnumerable<Selectable> SelectablesAt(Vector2 point)
    {
        Hitboxes.At(point, _hits);
        return _hits
            .TakeWhile(hit => !hit.Get<BlocksClicks>().Exists())
            .Select(hit => hit.GetInParent<Selectable>())
            .OfType<Selectable>()
            .Where(selectable => Selectable.Active.Contains(selectable) && !selectable.GetInChildren<Fruit>().Exists());
    }

    private void ResolveSelectionQueue()
    {
        if (_ctx is null || _queuedSelectables.Count == 0)
        {
            return;
        }
        var chosen = Choose(_queuedSelectables, (_ctx.UIState.Interaction.Value as InteractionMode.Selecting)?.Type);
        _queuedSelectables.Clear();
        if (chosen.Exists())
        {
            _ctx.UIStateManager.Select(chosen);
        }
    }
}
