/*
 * Shows the view state's message in the label named "body", which the constructor looks up once
 * after loading the markup; without that label, updates do nothing.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A side panel with one line of text.</summary>
public sealed class UITStubPanel : ReactivePanelBase<StubPanelViewModel, UITStubPanel.ViewState>
{
    private readonly Label? _body;

    public UITStubPanel()
    {
        this.LoadContent("Panels/StubPanel/StubPanel", Content);
        _body = Content.Find<Label>("body");
    }

    public override void UpdateData(ViewState data) => _body?.Text = data.Body;

    /// <summary>The message.</summary>
    public readonly record struct ViewState(string? Title, string? Body, Action? OnClose) : IPanelChromeViewState;
}
