namespace Brindlemoor;

/// <summary>Asks the interface to show the save slots.</summary>
public sealed class SaveSlotNotification : INotification
{
    public Guid Id { get; } = Guid.NewGuid();
}
