using R3;

namespace Gromkin.UI;

/// <summary>Marks what a popup or a side panel is bound to.</summary>
public interface IViewModel;

/// <summary>A view model that streams what its view should show.</summary>
public interface IRenderable<TViewState> : IViewModel
{
    Observable<TViewState> ViewState { get; }
}

/// <summary>A view that follows one kind of view model.</summary>
public interface IBindable<in TVM>
    where TVM : IViewModel
{
    void Bind(TVM vm);
}

/// <summary>A view that is filled from one record.</summary>
public interface IDataUI<in T>
{
    void UpdateData(T data);
}

/// <summary>The state of a popup, which says what a click beside its card does.</summary>
public interface IDismissableViewState
{
    Action? OnDismiss { get; }
}

/// <summary>The state of a popup with a header and a close button.</summary>
public interface IDialogViewState : IDismissableViewState
{
    string? Title { get; }

    FramedItemData? HeaderItem { get; }
}

/// <summary>The state of a side panel's header and close button.</summary>
public interface IPanelChromeViewState
{
    string? Title { get; }

    Action? OnClose { get; }
}
