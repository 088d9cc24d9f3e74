using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>
/// Plays the big notifications one after another, and keeps the layer of flying icons. A notification stands in the
/// room that the map keeps between the interface's edges: the style sheet keeps it off the left column and the bottom
/// row, and it moves in from the right edge while a side panel is open there.
/// </summary>
public sealed class OverlayPresenter : SubscribingComponent
{
    // The gap kept from a side panel, in interface units.
    private const float PanelGap = 24;

    private NotificationState _state = null!;
    private NotificationManager _manager = null!;
    private Element _root = null!;
    private BigNotification? _view;
    private BigNotificationRequest? _showing;

    public void Init(NotificationState state, NotificationManager manager, Document document)
    {
        (_state, _manager, _root) = (state, manager, document.Root);
        FlyingIconOverlay.Install(_root);
        state.Notifications.Added.Subscribe(_ => ShowNext()).AddTo(Subscriptions);
        state.Notifications.Removed.Subscribe(Unmount).AddTo(Subscriptions);
        ShowNext();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FlyingIconOverlay.Uninstall(_root);
    }

    protected override void OnLateUpdate()
    {
        if (_view is not null)
        {
            _view.Style.Right = PanelGap + Brindlemoor.SidePanels.CoveredAtRight();
        }
    }

    private void ShowNext()
    {
        if (_showing is not null || _state.Notifications is not [var request, ..])
        {
            return;
        }
        _showing = request;
        _view = _root.Add(new BigNotification());
        OnLateUpdate();
        _view.UpdateData(new BigNotificationData(request.Text));
        _view.Play(() => _manager.Dismiss(request.Id));
    }

    private void Unmount(BigNotificationRequest request)
    {
        if (request == _showing)
        {
            _view?.RemoveFromParent();
            (_view, _showing) = (null, null);
            ShowNext();
        }
    }
}
