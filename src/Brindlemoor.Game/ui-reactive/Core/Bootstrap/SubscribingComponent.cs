using R3;

namespace Gromkin.UI;

/// <summary>A component whose subscriptions end when it is destroyed.</summary>
public abstract class SubscribingComponent : Component
{
    protected CompositeDisposable Subscriptions { get; } = [];

    protected override void OnDestroy() => Subscriptions.Dispose();
}
