using R3;

namespace Gromkin.UI;

/// <summary>A side panel that redraws itself and its header from every state of its view model.</summary>
public abstract class ReactivePanelBase<TVM, TViewState> : PanelBase, IBindable<TVM>, IDataUI<TViewState>
    where TVM : IRenderable<TViewState>
    where TViewState : IPanelChromeViewState
{
    public override void Bind(IViewModel vm) => Bind((TVM)vm);

    public void Bind(TVM vm)
    {
        BoundVM = vm;
        vm.ViewState.Subscribe(Render).AddTo(Disposables);
        OnBind(vm);
    }

    public abstract void UpdateData(TViewState data);

    /// <summary>Runs once the subscription is in place, so usually after the first state.</summary>
    protected virtual void OnBind(TVM vm)
    {
    }

    private void Render(TViewState state)
    {
        SetChrome(state.Title, state.OnClose);
        UpdateData(state);
    }
}
