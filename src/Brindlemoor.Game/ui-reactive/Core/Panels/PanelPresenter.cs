using Brindlemoor.Engine.Elements;
using R3;

namespace Gromkin.UI;

/// <summary>Keeps the side panel in step with the wanted one. An old panel stays until its successor covers it.</summary>
public sealed class PanelPresenter : SubscribingComponent
{
    private readonly List<SlottedPanel> _outgoing = [];
    private readonly ReactiveProperty<int> _dockedWidth = new(0);
    private Element _root = null!;
    private ViewModelFactory _factory = null!;
    private SlottedPanel? _current;

    /// <summary>How much of the right edge the current panel takes, in interface units; 0 while none is wanted.</summary>
    public ReadOnlyReactiveProperty<int> DockedWidth => _dockedWidth;

    public void Init(UIState uiState, ViewModelFactory factory, Document document)
    {
        (_factory, _root) = (factory, document.Root);
        Subscriptions.Add(_dockedWidth);
        uiState.Panel.Subscribe(Reconcile).AddTo(Subscriptions);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var view in _root.FindAll<PanelBase>())
        {
            view.DisposeViewModel();
        }
    }

    private void Reconcile(PanelIntent? intent)
    {
        if (intent is not null && _factory.BuildPanel(intent) is ({ } view, { } viewModel))
        {
            Open(view, viewModel);
            return;
        }
        var old = _current;
        _current = null;
        _dockedWidth.Value = 0;
        DiscardOutgoing();
        old?.View.Close();
    }

    private void Open(PanelBase view, IViewModel viewModel)
    {
        var slot = _root.Add(new Element { Pickable = false }.WithClass("panel-slot"));
        slot.Style.Width = (int)view.SlotWidth;
        slot.Add(view).SetClass("info-panel--wide", view.SlotWidth == PanelWidth.Wide);
        view.OnAfterClose += view.DisposeViewModel;
        view.OnAfterClose += slot.RemoveFromParent;

        if (_current is not null)
        {
            _outgoing.Add(_current);
        }
        _current = new SlottedPanel(view, slot);
        _dockedWidth.Value = (int)view.SlotWidth;
        foreach (var old in _outgoing)
        {
            // Nothing of a wide panel may stick out beside a standard one.
            old.Slot.Style.Width = Math.Min((int)old.View.SlotWidth, (int)view.SlotWidth);
        }

        // Binding comes last, since a view model that finds its subject gone asks for another panel at once.
        view.Bind(viewModel);
        view.Show(_outgoing.Count == 0 ? null : () => DiscardOutgoingUnder(view));
    }

    private void DiscardOutgoingUnder(PanelBase view)
    {
        if (_current?.View == view)
        {
            DiscardOutgoing();
        }
    }

    private void DiscardOutgoing()
    {
        var waiting = _outgoing.ToArray();
        _outgoing.Clear();
        foreach (var old in waiting)
        {
            old.View.Dismiss();
        }
    }

    private sealed record SlottedPanel(PanelBase View, Element Slot);
}
