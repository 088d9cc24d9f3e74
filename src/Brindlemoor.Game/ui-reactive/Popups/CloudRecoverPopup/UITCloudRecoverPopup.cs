/*
 * Shows the recovery offer and passes the player's answer on. The constructor looks the parts up
 * in the loaded layout, and UpdateData fills them with the texts and callbacks of the view model's
 * state.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The offer to restore villages from the cloud. Only an answer closes it.</summary>
public sealed class UITCloudRecoverPopup : ReactivePopupBase<CloudRecoverPopupViewModel, UITCloudRecoverPopup.ViewState>
{
    private readonly Label? _title;
    private readonly Label? _body;
    private readonly Label? _days;
    private readonly TextButton? _acceptBtn;
    private readonly TextButton? _declineBtn;

    public UITCloudRecoverPopup()
    {
        this.LoadContent("Popups/CloudRecoverPopup/CloudRecoverPopup", Card);
        // Parts are matched by name with the layout. One that is not found stays null, and
        // UpdateData skips it alone.
        _title = Find<Label>("title");
        _body = Find<Label>("body");
        _days = Find<Label>("days");
        _acceptBtn = Find<TextButton>("accept-btn");
        _declineBtn = Find<TextButton>("decline-btn");
    }

    public override bool PausesGame => true;

    public override void UpdateData(ViewState data)
    {
        _title?.Text = data.Title;
        _body?.Text = data.Body;
        _days?.Text = data.DaysText;
        // The class is set or cleared at each update, so the line comes back if a later state has
        // a text for it.
        _days?.SetClass("cloud-recover-popup__days--hidden", string.IsNullOrEmpty(data.DaysText));
        _acceptBtn?.UpdateData(TextButtonData.Of(data.AcceptLabel, data.OnAccept));
        _declineBtn?.UpdateData(TextButtonData.Of(data.DeclineLabel, data.OnDecline));
    }

    /// <summary>The offer and its two answers.</summary>
    public readonly record struct ViewState(
        string? Title,
        string? Body,
        string? DaysText,
        string? AcceptLabel,
        string? DeclineLabel,
        Action? OnAccept,
        Action? OnDecline,
        Action? OnDismiss) : IDismissableViewState;
}
