/*
 * Loads a small layout into the card and fills its title, body and close button from each view
 * state; the button runs the state's dismiss action.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A plain message with a close button.</summary>
public sealed class UITStubPopup : ReactivePopupBase<StubPopupViewModel, UITStubPopup.ViewState>
{
    private readonly Label? _title;
    private readonly Label? _body;
    private readonly TextButton? _closeBtn;

    public UITStubPopup()
    {
        this.LoadContent("Popups/StubPopup/StubPopup", Card);
        // The lookups come after LoadContent, which supplies the elements. One that is not found
        // stays null and is skipped in UpdateData.
        _title = Find<Label>("title");
        _body = Find<Label>("body");
        _closeBtn = Find<TextButton>("close-btn");
    }

    public override void UpdateData(ViewState data)
    {
        _title?.Text = data.Title;
        _body?.Text = data.Body;
        _closeBtn?.UpdateData(TextButtonData.Of("Close", data.OnDismiss));
    }

    /// <summary>The message.</summary>
    public readonly record struct ViewState(string? Title, string? Body, Action? OnDismiss) : IDismissableViewState;
}
