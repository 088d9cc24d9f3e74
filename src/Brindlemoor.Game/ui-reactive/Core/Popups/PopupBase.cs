using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A card on a scrim that covers the game. It never closes itself: the removal of its record does.</summary>
public abstract class PopupBase : ClosableView
{
    /// <summary>
    /// How long after it is shown a popup takes no press: as long as its card takes to come in, and longer than the gap
    /// between the two clicks of a quick double click.
    /// </summary>
    public const float SettleMs = 250;

    private const float CloseDeadlineMs = 400;

    private readonly Element _scrim;

    // The pointers whose press began while the popup was still settling. Their clicks answer nothing here: a popup
    // often opens from the first click of a double click, right under the second.
    private readonly HashSet<int> _earlyPresses = [];
    private bool _isSettled;
    private ClickEvent? _latestClick;

    protected PopupBase()
    {
        AddClass("popup");
        var overlay = Add(new Element().WithClass("popup-overlay"));
        _scrim = overlay.Add(new Element { Pickable = false }.WithClass("popup-scrim"));
        Card = overlay.Add(new Element().WithClass("popup-card"));

        On<PointerDownEvent>(ScreenPress, EventPhase.TrickleDown);
        On<ClickEvent>(ScreenClick, EventPhase.TrickleDown);
        Card.ContainClicks();
        overlay.On<ClickEvent>(click =>
        {
            click.StopPropagation();
            DismissAction?.Invoke();
        });
    }

    public Element Card { get; }

    /// <summary>What a click beside the card does.</summary>
    public Action? DismissAction { get; protected set; }

    public virtual bool PausesGame => false;

    public void Show()
    {
        NextTick(() => SetVisible(!IsClosing));
        After(SettleMs, () => _isSettled = true);
    }

    public void Close()
    {
        if (!BeginClose())
        {
            return;
        }
        // The click that closed the popup must not bubble on and answer it a second time.
        _latestClick?.StopPropagation();
        SetVisible(false);
        Card.On<TransitionEndEvent>(OnCardTransitionEnd);
        After(CloseDeadlineMs, FinishClose);
    }

    // Whichever of the card's first transition end and the deadline comes first finishes the close.
    private void OnCardTransitionEnd(TransitionEndEvent end) => FinishClose();

    private void FinishClose()
    {
        Card.Off<TransitionEndEvent>(OnCardTransitionEnd);
        FinalizeClose();
    }

    private void ScreenPress(PointerDownEvent press)
    {
        if (_isSettled)
        {
            _earlyPresses.Remove(press.PointerId);
        }
        else
        {
            _earlyPresses.Add(press.PointerId);
        }
    }

    private void ScreenClick(ClickEvent click)
    {
        _latestClick = click;
        var pressedEarly = _earlyPresses.Remove(click.PointerId);
        if (pressedEarly || IsClosing)
        {
            click.StopPropagation();
        }
    }

    private void SetVisible(bool visible)
    {
        _scrim.SetClass("popup-scrim--visible", visible);
        Card.SetClass("popup-card--visible", visible);
    }
}
