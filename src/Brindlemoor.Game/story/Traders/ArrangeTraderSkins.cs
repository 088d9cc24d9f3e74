/*
 * Matches spots to unlocked traders by index, once at the start and again whenever TraderManager
 * announces a change. Each pass rebuilds the figures on all spots, and the dictionary remembers
 * which figure stands where so that it can be removed.
 */
namespace Brindlemoor;

/// <summary>Stands a figure for each unlocked trader on one of a row of spots.</summary>
public sealed class ArrangeTraderSkins : Component
{
    public List<Transform> TraderPositions = [];

    private readonly Dictionary<Transform, SceneObject?> InstantiatedTraders = [];

    public void UpdateTraders()
    {
        var traders = TraderManager.Instance.UnlockedTraders;
        foreach (var (index, spot) in TraderPositions.Index())
        {
            // Past the last trader this passes null, which empties the spot. Traders beyond the
            // last spot get no figure.
            AssignTrader(spot, traders.ElementAtOrDefault(index));
        }
    }

    public void AssignTrader(Transform spot, Trader? trader)
    {
        // The old figure goes first, or figures would pile up on the spot with each update.
        InstantiatedTraders.GetValueOrDefault(spot).OrNull()?.Destroy();
        InstantiatedTraders[spot] = null;
        if (trader is not null)
        {
            var figure = GameData.Get().UIConfig.TraderTemplate.Instantiate(spot);
            figure.Get<TraderModel>()?.UpdateData(trader);
            InstantiatedTraders[spot] = figure;
        }
    }

    protected override void OnStart()
    {
        TraderManager.Instance.OnUnlockedTradersChanged += UpdateTraders;
        UpdateTraders();
    }

    protected override void OnDestroy() => TraderManager.Existing?.OnUnlockedTradersChanged -= UpdateTraders;
}
