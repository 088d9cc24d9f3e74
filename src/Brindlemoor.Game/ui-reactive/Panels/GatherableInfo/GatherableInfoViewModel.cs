using R3;

namespace Gromkin.UI;

/// <summary>Samples a resource every frame, and closes its panel once it is used up.</summary>
public sealed class GatherableInfoViewModel : IRenderable<UITGatherableInfo.ViewState>, IDisposable
{
    private readonly IDisposable _deathWatch;

    public GatherableInfoViewModel(Func<GatherableSnapshot> sampler, UIStateManager uiStateManager)
    {
        Action close = uiStateManager.BackToDefault;
        ViewState = Changes.Rebuild(sampler, Observable.EveryUpdate())
            .Where(sample => sample.Alive)
            .DistinctUntilChanged()
            .Select(sample => new UITGatherableInfo.ViewState(
                sample.Title, close, sample.ItemIcon, sample.ItemTier, sample.Amount, sample.Level));

        // A panel that is sliding out must not close the one that replaced it.
        var panel = uiStateManager.State.Panel;
        var ownIntent = panel.Value;
        _deathWatch = Observable.EveryUpdate()
            .Where(_ => panel.Value == ownIntent && !sampler().Alive)
            .Take(1)
            .Subscribe(_ => uiStateManager.BackToDefault());
    }

    public Observable<UITGatherableInfo.ViewState> ViewState { get; }

    public void Dispose() => _deathWatch.Dispose();
}
