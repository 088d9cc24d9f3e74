namespace Brindlemoor;

/// <summary>Asks the player which copy of a village, or of the player data, to keep: this device's or the cloud's.</summary>
public sealed class CloudConflictNotification(long localSaveTicksUtc, long cloudSaveTicksUtc, int slot) : INotification
{
    /// <summary>The question about the user file, which belongs to no slot.</summary>
    public static CloudConflictNotification ForPlayerData(long localSaveTicksUtc, long cloudSaveTicksUtc) =>
        new(localSaveTicksUtc, cloudSaveTicksUtc, slot: 0) { IsPlayerData = true };

    public bool IsPlayerData { get; private init; }

    public CloudConflictNotification(long localSaveTicksUtc, long cloudSaveTicksUtc)
        : this(localSaveTicksUtc, cloudSaveTicksUtc, SaveManager.LoadedSlot)
    {
    }

    public Guid Id { get; } = Guid.NewGuid();

    public long LocalSaveTicksUtc { get; } = localSaveTicksUtc;

    public long CloudSaveTicksUtc { get; } = cloudSaveTicksUtc;

    public int Slot { get; } = slot;
}
