using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The choice between this computer's copy of a village and the cloud's. Only an answer closes it.</summary>
public sealed class UITCloudConflictPopup : ReactivePopupBase<CloudConflictPopupViewModel, UITCloudConflictPopup.ViewState>
{
    private readonly Label? _title;
    private readonly Label? _body;
    private readonly TextButton? _keepLocalBtn;
    private readonly TextButton? _keepCloudBtn;

    public UITCloudConflictPopup()
    {
        this.LoadContent("Popups/CloudConflictPopup/CloudConflictPopup", Card);
        _title = Find<Label>("title");
        _body = Find<Label>("body");
        _keepLocalBtn = Find<TextButton>("keep-local-btn");
        _keepCloudBtn = Find<TextButton>("keep-cloud-btn");
    }

    public override bool PausesGame => true;

    public override void UpdateData(ViewState data)
    {
        _title?.Text = data.Title;
        _body?.Text = data.Body;
        _keepLocalBtn?.UpdateData(TextButtonData.Of(data.KeepLocalLabel, data.OnKeepLocal));
        _keepCloudBtn?.UpdateData(TextButtonData.Of(data.KeepCloudLabel, data.OnKeepCloud));
    }

    /// <summary>The question and its two answers, each labelled with the age of its copy.</summary>
    public readonly record struct ViewState(
        string? Title,
        string? Body,
        string? KeepLocalLabel,
        string? KeepCloudLabel,
        Action? OnKeepLocal,
        Action? OnKeepCloud,
        Action? OnDismiss) : IDismissableViewState;
}
