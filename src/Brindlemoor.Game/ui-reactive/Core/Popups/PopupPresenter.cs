/*
 * Mounts a view for each request added to the popup stack and closes it when the request is
 * removed. Mount builds, binds and shows the view and records it in _mounted. Unmount takes it out
 * of that map at once, but the view stays until its close has ended. RefreshPauseState works out
 * the pause from the map after a mount and after a finished close.
 */
using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>Shows a popup for each entry of the stack, and pauses the game for those that ask.</summary>
public sealed class PopupPresenter : SubscribingComponent
{
    private const float LayoutLogDelayMs = 50;

    /// <summary>
    /// Keyed by reference, as PopupRequest defines no equality of its own: two requests for one
    /// record would have a view each.
    /// </summary>
    private readonly Dictionary<PopupRequest, PopupBase> _mounted = [];
    private Document _document = null!;
    private ViewModelFactory _factory = null!;
    private bool _didPause;

    public void Init(PopupStackState stack, ViewModelFactory factory, Document document)
    {
        (_factory, _document) = (factory, document);
        UILog.Write($"[PopupPresenter] Init OK: root ready");
        stack.Stack.Added.Subscribe(Mount).AddTo(Subscriptions);
        stack.Stack.Removed.Subscribe(Unmount).AddTo(Subscriptions);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Goes by the document's children and not by _mounted, which no longer holds the views
        // that are still closing.
        foreach (var view in _document.Root.Children.OfType<PopupBase>())
        {
            view.DisposeViewModel();
        }
    }

    private void Mount(PopupRequest request)
    {
        UILog.Write($"[PopupPresenter] Mount {request.SourceSlot}");
        var (view, viewModel) = _factory.BuildPopup(request);
        _document.Root.Add(view);
        view.Bind(viewModel);
        view.Show();
        _mounted[request] = view;
        RefreshPauseState();
        UILog.Write($"[PopupPresenter] Mount complete, rootChildren={_document.Root.ChildCount}");
        view.After(LayoutLogDelayMs, () => LogLayout(view));
    }

    private void Unmount(PopupRequest request)
    {
        if (_mounted.Remove(request, out var view))
        {
            // Hooked up only now, so that the view model lives through the exit and the close
            // itself does not lift the pause before its end.
            view.OnAfterClose += view.DisposeViewModel;
            view.OnAfterClose += RefreshPauseState;
            view.Close();
        }
    }

    private void RefreshPauseState()
    {
        var pauses = _mounted.Values.Any(view => view.PausesGame);
        // Acts on a change only. Of two pausing popups, the first to go leaves the result true and
        // the game paused; the second makes it false and unpauses. Without a game _didPause stays
        // as it was, so the next refresh tries again.
        if (pauses == _didPause || TheGame.Get().OrNull() is not { } game)
        {
            return;
        }
        _didPause = pauses;
        if (pauses)
        {
            game.Pause();
        }
        else
        {
            game.Unpause();
        }
    }

    private void LogLayout(PopupBase view)
    {
        var settings = _document.Settings;
        var scaling = FormattableString.Invariant(
            $"reference={settings?.ReferenceResolution} match={settings?.Match} mode={settings?.ScaleMode}");
        var (root, card) = (_document.Root.Box.Size, view.Card.Box.Size);
        UILog.Write($"[PopupPresenter] screen={Screen.Size} dpi={Screen.Dpi} {scaling} root={root} card={card}");
    }
}
