using R3;

namespace Gromkin.UI;

/// <summary>Ends a selection when its object is destroyed, so that no panel outlives what it shows.</summary>
public sealed class SelectionLifetime : SubscribingComponent
{
    private UIStateManager _stateManager = null!;
    private Selectable? _hooked;

    public void Init(UIContext ctx)
    {
        _stateManager = ctx.UIStateManager;
        ctx.UIState.Interaction.Subscribe(mode => Hook((mode as InteractionMode.Selecting)?.Target)).AddTo(Subscriptions);
    }

    protected override void OnDestroy()
    {
        Hook(null);
        base.OnDestroy();
    }

    private void Hook(Selectable? target)
    {
        _hooked?.OnDestroyDelegate -= _stateManager.BackToDefault;
        _hooked = target.OrNull();
        _hooked?.OnDestroyDelegate += _stateManager.BackToDefault;
    }
}
