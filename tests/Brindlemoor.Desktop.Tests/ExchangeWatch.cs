using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program, put in its game scene by <see cref="ProbedContent"/>. Says when a trader's goods and
/// then each purchase have come to rest on the screen, which goods each purchase is for and how many it may buy, and
/// when the purchase has gone.
/// </summary>
public sealed class ExchangeWatch : Component
{
    public const string Steady = "the trader's goods stand still";
    public const string Asked = "a purchase opened for ";
    public const string PurchaseSteady = "the purchase stands still";
    public const string PurchaseGone = "the purchase has gone";

    // Frames for which a thing must stand still, once it has slid or grown in, before it is clicked.
    private const int SteadyFrames = 10;

    private readonly Stillness _goods = new();
    private readonly Stillness _purchase = new();
    private UITExchangePopup? _shown;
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
        if (_goods.Settled(OnScreen.Elements.OfType<TradeItemCell>().FirstOrDefault()))
        {
            Log.Info(Steady);
        }
        var popup = OnScreen.Elements.OfType<UITExchangePopup>().FirstOrDefault();
        if (popup != _shown)
        {
            if (_shown is not null)
            {
                Log.Info(PurchaseGone);
            }
            _shown = popup;
            _purchase.Reset();
        }
        if (_purchase.Settled(popup?.Descendants().OfType<Button>().LastOrDefault()))
        {
            Log.Info(PurchaseSteady);
        }
    }

    /// <summary>Tells once that an element has kept its place for some frames.</summary>
    private sealed class Stillness
    {
        private Rect _bounds;
        private int _frames;

        public void Reset() => _frames = 0;

        public bool Settled(Element? element)
        {
            if (element is not { Document: not null } || _frames > SteadyFrames)
            {
                return false;
            }
            _frames = element.WorldBounds == _bounds ? _frames + 1 : 0;
            _bounds = element.WorldBounds;
            return _frames == SteadyFrames;
        }
    }
}
