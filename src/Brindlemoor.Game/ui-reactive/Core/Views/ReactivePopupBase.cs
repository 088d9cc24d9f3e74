using R3;

namespace Gromkin.UI;

/// <summary>A popup that redraws itself from every state of its view model.</summary>
public abstract class ReactivePopupBase<TVM, TViewState> : PopupBase, IBindable<TVM>, IDataUI<TViewState>
    where TVM : IRenderable<TViewState>
    where TViewState : IDismissableViewState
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

    private protected virtual void SetChrome(TViewState state) => DismissAction = state.OnDismiss;

    private void Render(TViewState state)
    {
        SetChrome(state);
        UpdateData(state);
    }
}
