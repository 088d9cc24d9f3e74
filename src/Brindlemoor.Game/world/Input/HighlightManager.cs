namespace Brindlemoor;

/// <summary>Lets the player mark a rectangle of the map for whichever tool asked for one.</summary>
public sealed partial class HighlightManager : SceneSingleton<HighlightManager>
{
    /// <summary>Keeps the tap that entered a state from also acting in it.</summary>
    public const float DEBOUNCE_TIME = 0.1f;

    /// <summary>How far the corner may lie from the anchor along each axis.</summary>
    public const int MaxDimension = 15;

    private static readonly Pick NoPick = new();

    private readonly StateMachine<HighlightState> _stateMachine = new();
    private Pick _pick = NoPick;
    private Int2? _startPickPosition;
    private Int2? _endPickPosition;
    private double TIME_ENTERED_STATE;

    /// <summary>Starts marking for a tool, which goes on from one area to the next until <see cref="Clear"/>.</summary>
    public void RunPickStart(
        Action<IntRect>? onHighlightComplete,
        Func<Int2, bool>? shouldHighlight = null,
        Func<IntRect, bool>? canComplete = null,
        bool? canShowDialogs = null,
        Action<IntRect>? renderTiles = null,
        Action? clearTiles = null,
        Action<IntRect, Int2>? onAreaChanged = null,
        Action? onCleanup = null)
    {
        _pick = new Pick(
            onHighlightComplete,
            shouldHighlight,
            canComplete,
            canShowDialogs ?? false,
            renderTiles,
            clearTiles,
            onAreaChanged,
            onCleanup);
        if (_stateMachine.Current == HighlightState.INITIAL_DRAG)
        {
            // The state stays, but the new tool has other cells to emphasise.
            OnStateEntered();
        }
        _stateMachine.Enter(HighlightState.INITIAL_DRAG);
    }

    public void Clear() => _stateMachine.Enter(HighlightState.NONE);

    public bool CanShowDialog() => _pick.CanShowDialogs;

    public bool CanComplete() => GetMarkBounds() is { } mark && (_pick.CanComplete?.Invoke(mark) ?? true);

    public void Complete()
    {
        if (GetMarkBounds() is not { } mark)
        {
            return;
        }
        _pick.OnComplete?.Invoke(mark);
        // The tool may have ended the marking.
        if (_stateMachine.Current != HighlightState.NONE)
        {
            _stateMachine.Enter(HighlightState.INITIAL_DRAG);
        }
    }

    /// <summary>The mark, whose far edges are marked too; null before the anchor is set.</summary>
    public IntRect? GetMarkBounds() =>
        _startPickPosition is { } anchor ? new IntRect(anchor, Int2.Zero).ExtendToInclude(_endPickPosition ?? anchor) : null;

    protected override void OnCreate() => _stateMachine.Changed += OnStateEntered;

    protected override void OnStart()
    {
        Fingers.Tapped += OnTap;
        Fingers.Updated += OnFingerUpdate;
    }

    protected override void OnDestroy()
    {
        Fingers.Tapped -= OnTap;
        Fingers.Updated -= OnFingerUpdate;
    }

    private void OnStateEntered()
    {
        TIME_ENTERED_STATE = Clock.Elapsed;
        switch (_stateMachine.Current)
        {
            case HighlightState.NONE:
                HighlightTilemap.Clear();
                _pick.ClearTiles?.Invoke();
                _pick.OnCleanup?.Invoke();
                (_pick, _startPickPosition, _endPickPosition) = (NoPick, null, null);
                break;
            case HighlightState.INITIAL_DRAG:
                (_startPickPosition, _endPickPosition) = (null, null);
                DrawHighlights();
                break;
            case HighlightState.DRAGGING_CORNER:
                DrawHighlights();
                break;
        }
    }

    private void OnTap(Finger finger)
    {
        // A press that began on the interface stays there, even when what it pressed has gone before the release.
        if (UIManager.Instance.State == UIState.MARK_AREA
            && !finger.StartedOverInterface
            && !PointerManager.Instance.IsPointerOverUIElement(finger.ScreenPosition)
            && Clock.Elapsed - TIME_ENTERED_STATE >= DEBOUNCE_TIME)
        {
            PointAt(finger.TilePosition());
        }
    }

    private void OnFingerUpdate(Finger finger)
    {
        if (finger == FingerManager.Instance.GetMarkDragFinger())
        {
            PointAt(finger.TilePosition());
        }
    }

    private void PointAt(Int2 cell)
    {
        if (!World.Instance.IsInBuildingBounds(cell))
        {
            return;
        }
        if (_stateMachine.Current == HighlightState.INITIAL_DRAG)
        {
            _startPickPosition = cell;
            TutorialManager.Instance.Complete(Tutorial.StartMark);
            _stateMachine.Enter(HighlightState.DRAGGING_CORNER);
        }
        else if (_startPickPosition is { } anchor)
        {
            MoveCorner(new Int2(
                Math.Clamp(cell.X, anchor.X - MaxDimension, anchor.X + MaxDimension),
                Math.Clamp(cell.Y, anchor.Y - MaxDimension, anchor.Y + MaxDimension)));
        }
    }

    private void MoveCorner(Int2 corner)
    {
        if (corner != _endPickPosition)
        {
            _endPickPosition = corner;
            DrawHighlights();
        }
    }

    /// <summary>What the tool that asked for the mark wants to know and to draw.</summary>
    private sealed record Pick(
        Action<IntRect>? OnComplete = null,
        Func<Int2, bool>? ShouldHighlight = null,
        Func<IntRect, bool>? CanComplete = null,
        bool CanShowDialogs = false,
        Action<IntRect>? RenderTiles = null,
        Action? ClearTiles = null,
        Action<IntRect, Int2>? OnAreaChanged = null,
        Action? OnCleanup = null);
}
