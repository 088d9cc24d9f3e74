namespace Brindlemoor;

/// <summary>Introduces a trader or a visitor whom the player has just met.</summary>
public sealed class NewTraderNotification : INotification
{
    public NewTraderNotification(Trader trader) => Trader = trader;

    public NewTraderNotification(Visitor visitor) => Visitor = visitor;

    public Guid Id { get; } = Guid.NewGuid();

    public Trader? Trader { get; }

    public Visitor? Visitor { get; }
}
