namespace Brindlemoor;

/// <summary>A purchase or sale that waits for the player to choose the amount.</summary>
public sealed class ExchangeNotification(Trader trader, ItemSet item, bool isPlayerBuying) : INotification
{
    public Guid Id { get; } = Guid.NewGuid();

    public Trader Trader { get; } = trader;

    public ItemSet Item { get; } = item;

    public bool IsPlayerBuying { get; } = isPlayerBuying;
}
