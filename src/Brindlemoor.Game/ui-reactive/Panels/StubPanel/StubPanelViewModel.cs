using R3;

namespace Gromkin.UI;

/// <summary>Presents a plain message, for trying the side panel.</summary>
public sealed class StubPanelViewModel(string message, UIStateManager uiStateManager) : IRenderable<UITStubPanel.ViewState>
{
    public Observable<UITStubPanel.ViewState> ViewState { get; } =
        Observable.Return(new UITStubPanel.ViewState("Stub Panel", message, uiStateManager.BackToDefault));
}
