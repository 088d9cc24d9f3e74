using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>A control that draws one record at a time.</summary>
public abstract class ViewBase<T> : Element, IDataUI<T>
{
    protected ViewBase()
    {
        On<DetachedEvent>(_ => Disposables.Dispose());
    }

    /// <summary>Released for good when the control first leaves its document.</summary>
    protected CompositeDisposable Disposables { get; } = [];

    public abstract void UpdateData(T data);
}
