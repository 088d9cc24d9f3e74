/*
 * Builds the frame of a side panel and runs its entry and exit by adding and removing one style
 * class. Show acts on the next tick and marks the panel as shown. Close then plays the exit and
 * finalizes through PanelTransition, whereas Dismiss finalizes within the same call. Both first
 * ask BeginClose, and its result decides whether the closing work runs.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The widths of side panels, in interface units.</summary>
public enum PanelWidth
{
    Standard = 516,
    Wide = 873,
}

/// <summary>A side panel's frame: a title, a content area and a close button, sliding in and out.</summary>
public abstract class PanelBase : ClosableView
{
    private const string VisibleClass = "info-panel--visible";
    /// <summary>
    /// Bounds the wait, so that a transition whose end is never reported cannot keep a closing
    /// panel from being finalized.
    /// </summary>
    private const float TransitionDeadlineMs = 400;

    private static readonly string[] TransitionProperties = ["opacity", "translate"];

    private readonly Label _titleLabel;
    private readonly IconButton _closeButton;
    /// <summary>
    /// Set when the delayed part of Show runs, not when Show is called. A Close before that tick
    /// has nothing to slide out and goes to Dismiss.
    /// </summary>
    private bool _shown;

    protected PanelBase()
    {
        AddClass("info-panel");
        var header = Add(new Element().WithClass("info-panel__header"));
        _titleLabel = header.Add(new Label().WithClass("info-panel__title", "h2"));
        Content = Add(new Element().WithClass("info-panel__content"));
        _closeButton = Add(new IconButton().WithClass("info-panel__close"));
    }

    public static Sprite? CloseIcon
    {
        get
        {
            var icon = ChromeIcons.Find(ChromeIcons.Close);
            if (icon is null)
            {
                CrashLog.Error(
                    $"[PanelBase.CloseIcon] sprite {ChromeIcons.Close} not found at Resources/{ChromeIcons.SheetPath}");
            }
            return icon;
        }
    }

    public Element Content { get; }

    public virtual PanelWidth SlotWidth => PanelWidth.Standard;

    public void SetChrome(string? title, Action? onClose)
    {
        _titleLabel.Text = title;
        _closeButton.UpdateData(IconButtonData.Of(CloseIcon, onClose));
    }

    /// <summary>Slides in, and calls back once the panel is in place.</summary>
    public void Show(Action? onShown = null) => NextTick(() =>
    {
        // A close can come between the call of Show and this tick. Adding the class then would
        // bring back a panel that is on its way out.
        if (IsClosing)
        {
            return;
        }
        _shown = true;
        AddClass(VisibleClass);
        if (onShown is not null)
        {
            AfterTransition(onShown);
        }
    });

    public void Close()
    {
        if (!_shown)
        {
            Dismiss();
        }
        else if (BeginClose())
        {
            RemoveClass(VisibleClass);
            AfterTransition(FinalizeClose);
        }
    }

    /// <summary>Closes at once, without the exit animation.</summary>
    public void Dismiss()
    {
        if (BeginClose())
        {
            FinalizeClose();
        }
    }

    private void AfterTransition(Action action) =>
        PanelTransition.OnComplete(this, TransitionProperties, TransitionDeadlineMs, action);
}
