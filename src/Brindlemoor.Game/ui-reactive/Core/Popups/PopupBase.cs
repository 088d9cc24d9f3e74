using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A card on a scrim that covers the game. It never closes itself: the removal of its record does.</summary>
public abstract class PopupBase : ClosableView
{
    private const float CloseDeadlineMs = 400;

    private readonly Element _scrim;
    private ClickEvent? _latestClick;

    protected PopupBase()
    {
        AddClass("popup");
        var overlay = Add(new Element().WithClass("popup-overlay"));
        _scrim = overlay.Add(new Element { Pickable = false }.WithClass("popup-scrim"));
        Card = overlay.Add(new Element().WithClass("popup-card"));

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

    public void Show() => NextTick(() => SetVisible(!IsClosing));

    public void Close()
    {
        if (!BeginClose())
        {
            return;
        }
        // The click that closed the popup must not bubble on and answer it a second time.
        _latestClick?.StopPropagation();
        SetVisible(false);
        Card.On<TransitionEndEvent>(_ => FinalizeClose());
        After(CloseDeadlineMs, FinalizeClose);
    }

    private void ScreenClick(ClickEvent click)
    {
        _latestClick = click;
        if (IsClosing)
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
