namespace Brindlemoor;

/// <summary>Offers the player villages that are in the cloud and not on this device.</summary>
public sealed class CloudRecoveryNotification(
    int cloudDays, int slot = CloudRecoveryNotification.EverySlot, int villageCount = 1) : INotification
{
    public const int EverySlot = 0;

    public Guid Id { get; } = Guid.NewGuid();

    /// <summary>The days played of the newest village offered; -1 when not known.</summary>
    public int CloudDays { get; } = cloudDays;

    public int Slot { get; } = slot;

    public int VillageCount { get; } = Math.Max(villageCount, 1);
}
