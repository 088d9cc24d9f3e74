/*
 * Builds the fixed frame of a dialog inside the popup's card and refreshes it from each state. The
 * constructor lays out the parts, and subclasses fill DialogBody and ButtonRow. For every state
 * the popup base calls SetChrome before UpdateData, so the title, header item and close handler
 * are current when a subclass draws its content.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A popup whose card has a header, a body, a row of buttons and a close button.</summary>
public abstract class ReactiveDialogBase<TVM, TViewState> : ReactivePopupBase<TVM, TViewState>
    where TVM : IRenderable<TViewState>
    where TViewState : IDialogViewState
{
    private readonly FramedItem _headerItem;
    private readonly IconButton _closeButton;

    protected ReactiveDialogBase()
    {
        var header = Card.Add(new Element().WithClass("dialog__header"));
        _headerItem = header.Add(new FramedItem().WithClass("dialog__header-item"));
        TitleLabel = header.Add(new Label().WithClass("dialog__title", "h2"));
        DialogBody = Card.Add(new Element().WithClass("dialog__body"));
        ButtonRow = Card.Add(new Element().WithClass("dialog__buttons"));
        _closeButton = Card.Add(new IconButton().WithClass("dialog__close"));

        // How the card looks until a view model says otherwise.
        _headerItem.Shown = false;
        // DismissAction is read at the click, not here, so the button already follows a handler
        // that is set after construction.
        _closeButton.UpdateData(IconButtonData.Of(PanelBase.CloseIcon, () => DismissAction?.Invoke()));
    }

    protected Label TitleLabel { get; }

    protected Element DialogBody { get; }

    protected Element ButtonRow { get; }

    private protected override void SetChrome(TViewState state)
    {
        // The base stores the state's OnDismiss as DismissAction, so dismissing the popup and
        // pressing the close button lead to the same handler.
        base.SetChrome(state);
        TitleLabel.Text = state.Title;
        // A state without a header item hides the control again, so an item from an earlier state
        // does not linger.
        _headerItem.ShowIfAny(state.HeaderItem);
        _closeButton.UpdateData(IconButtonData.Of(PanelBase.CloseIcon, state.OnDismiss));
    }
}
