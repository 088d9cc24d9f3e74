namespace Gromkin.UI;

/// <summary>Turns a click on the map into one selection. Clicking again moves to another kind on the same spot.</summary>
public sealed class SelectionResolver : Component
{
    // Above every kind, so that the kind already selected sorts after all others.
    private const int RankOfSelectedKind = 1 << 16;

    private readonly List<Hitbox> _hits = [];
    private readonly List<Selectable> _queuedSelectables = [];

    // Reused by every resolve, which then allocates nothing.
    private readonly List<Selectable> _tempSelectables = [];
    private UIContext? _ctx;

    public void Init(UIContext ctx) => _ctx = ctx;

    public void QueueSelection(Selectable selectable) => _queuedSelectables.Add(selectable);

    /// <summary>
    /// The selectable with the lowest kind, where the kind that is already selected comes last. Works in the list, which
    /// it leaves holding the candidates.
    /// </summary>
    internal static Selectable? Choose(List<Selectable> candidates, InfoPanelType? selectedType)
    {
        candidates.RemoveAll(static selectable => !selectable.Exists());
        if (candidates.Exists(IsPlot))
        {
            // What grows on a plot counts as a farm too, but the panel is the plot's.
            candidates.RemoveAll(static selectable => selectable.type == InfoPanelType.FARM && !IsPlot(selectable));
        }
        Selectable? chosen = null;
        foreach (var candidate in candidates)
        {
            // Strictly lower only, so that of equal kinds the first queued wins.
            if (chosen is null || Rank(candidate, selectedType) < Rank(chosen, selectedType))
            {
                chosen = candidate;
            }
        }
        return chosen;
    }

    protected override void OnEnable() => Fingers.Tapped += HandleTap;

    protected override void OnDisable() => Fingers.Tapped -= HandleTap;

    protected override void OnUpdate() => ResolveSelectionQueue();

    private static bool IsPlot(Selectable selectable) => selectable.Get<Farm>().Exists();

    private static int Rank(Selectable selectable, InfoPanelType? selectedType) =>
        (selectable.type == selectedType ? RankOfSelectedKind : 0) + (int)selectable.type;

    private void HandleTap(Finger finger)
    {
        if (_ctx is null
            || _ctx.UIStateManager.IsMapBusy
            || UIManager.IsPointerOverUIElement(finger.ScreenPosition)
            || finger.StartedOverInterface)
        {
            return;
        }
        HashSet<Selectable>? kept = null;
        // A pip is drawn over all else, and a click on it is one on what it marks.
        foreach (var marked in WorldPipClick.MarkedAt(finger.WorldPosition))
        {
            if (Selectable.Active.Contains(marked) && (kept ??= []).Add(marked))
            {
                QueueNextFrame(marked);
            }
        }
        if (kept is not null)
        {
            return;
        }
        Hitboxes.At(finger.WorldPosition, _hits);
        foreach (var hit in _hits)
        {
            if (hit.Get<BlocksClicks>().Exists())
            {
                break;
            }
            if (hit.GetInParent<Selectable>() is { } selectable
                && Selectable.Active.Contains(selectable)
                && !selectable.GetInChildren<Fruit>().Exists()
                && (kept ??= []).Add(selectable))
            {
                QueueNextFrame(selectable);
            }
        }
    }

    // The selectable hosts the wait, so one that the same click does away with is never queued.
    private void QueueNextFrame(Selectable selectable) => selectable.RunAfterFrames(() =>
    {
        QueueSelection(selectable);
        if (selectable.type == InfoPanelType.COLONIST)
        {
            TutorialManager.Instance.Complete(Tutorial.SelectColonist);
        }
    });

    private void ResolveSelectionQueue()
    {
        if (_ctx is null || _queuedSelectables.Count == 0)
        {
            return;
        }
        _tempSelectables.AddRange(_queuedSelectables);
        _queuedSelectables.Clear();
        var chosen = Choose(_tempSelectables, (_ctx.UIState.Interaction.Value as InteractionMode.Selecting)?.Type);
        _tempSelectables.Clear();
        if (chosen.Exists())
        {
            _ctx.UIStateManager.Select(chosen);
        }
    }
}
