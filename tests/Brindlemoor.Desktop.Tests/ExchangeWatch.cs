using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program, put in its game scene by <see cref="ProbedContent"/>. Says when a trader's goods have
/// come to rest on the screen, and which goods each purchase that the player opens is for, and how many it may buy.
/// </summary>
public sealed class ExchangeWatch : Component
{
    public const string Steady = "the trader's goods stand still";
    public const string Asked = "a purchase opened for ";

    // Frames for which the goods must stand still, once the panel has slid in, before they are clicked.
    private const int SteadyFrames = 10;

    private Rect _bounds;
    private int _steady;
    private int _seen;

    protected override void OnUpdate()
    {
        if (TraderManager.Existing is not { } traders)
        {
            return;
        }
        var asked = traders.ExchangeNotifications;
        for (; _seen < asked.Count; _seen++)
        {
            var (trader, item, buying) = (asked[_seen].Trader, asked[_seen].Item, asked[_seen].IsPlayerBuying);
            Log.Info($"{Asked}{item.item.id}, up to {traders.GetMaxQuantity(trader, item, buying)}");
        }
        _seen = asked.Count;
        if (_steady <= SteadyFrames && OnScreen.Elements.OfType<TradeItemCell>().FirstOrDefault() is { Document: not null } cell)
        {
            _steady = cell.WorldBounds == _bounds ? _steady + 1 : 0;
            _bounds = cell.WorldBounds;
            if (_steady == SteadyFrames)
            {
                Log.Info(Steady);
            }
        }
    }
}
