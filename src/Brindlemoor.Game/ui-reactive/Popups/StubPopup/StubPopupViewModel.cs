using R3;

namespace Gromkin.UI;

/// <summary>Presents a plain message, for trying the popup stack.</summary>
public sealed class StubPopupViewModel(StubNotification notification, StubManager source)
    : IRenderable<UITStubPopup.ViewState>
{
    public Observable<UITStubPopup.ViewState> ViewState { get; } = Observable.Return(
        new UITStubPopup.ViewState("Stub Popup", notification.Message, () => source.DismissNotification(notification.Id)));
}
