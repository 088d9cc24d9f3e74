using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>What popups and side panels share: a view model, and a close that ends exactly once.</summary>
public abstract class ClosableView : Element
{
    private bool _closeFinalized;

    protected ClosableView()
    {
        On<DetachedEvent>(_ => Disposables.Dispose());
    }

    /// <summary>Raised when the view has left its document, after any exit animation.</summary>
    public event Action? OnAfterClose;

    public IViewModel? BoundVM { get; protected set; }

    /// <summary>Released for good when the view leaves its document.</summary>
    public CompositeDisposable Disposables { get; } = [];

    public bool IsClosing { get; private set; }

    public abstract void Bind(IViewModel vm);

    internal void DisposeViewModel() => (BoundVM as IDisposable)?.Dispose();

    /// <summary>Marks the view as closing; false when it already was.</summary>
    protected bool BeginClose()
    {
        var isFirst = !IsClosing;
        IsClosing = true;
        return isFirst;
    }

    protected void FinalizeClose()
    {
        if (_closeFinalized)
        {
            return;
        }
        _closeFinalized = true;
        RemoveFromParent();
        OnAfterClose?.Invoke();
    }
}
