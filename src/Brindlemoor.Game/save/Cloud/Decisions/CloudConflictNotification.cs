namespace Brindlemoor;

/// <summary>Asks the player which copy of a village to keep: this device's or the cloud's.</summary>
public sealed class CloudConflictNotification(long localSaveTicksUtc, long cloudSaveTicksUtc, int slot) : INotification
{
    public CloudConflictNotification(long localSaveTicksUtc, long cloudSaveTicksUtc)
        : this(localSaveTicksUtc, cloudSaveTicksUtc, SaveManager.LoadedSlot)
    {
    }

    public Guid Id { get; } = Guid.NewGuid();

    public long LocalSaveTicksUtc { get; } = localSaveTicksUtc;

    public long CloudSaveTicksUtc { get; } = cloudSaveTicksUtc;

    public int Slot { get; } = slot;
}
