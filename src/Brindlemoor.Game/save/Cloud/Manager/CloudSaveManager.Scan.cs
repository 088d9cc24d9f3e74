/*
 * Asks for the user snapshot and then for each slot's world snapshot in turn, and gathers the
 * answers in a CloudScan. ScanWorldSlot calls itself from each answer until it passes the last
 * slot, then keeps the scan in _lastScan and hands it on. WithScan reuses that result, so a
 * restore after a scan need not ask the cloud again. Doomed villages and those that failed to load
 * here are left out, so the count and the newest slot cover only villages worth restoring.
 */
namespace Brindlemoor;

public sealed partial class CloudSaveManager
{
    /// <summary>
    /// Assigned only when the last slot has been answered, so a scan cut short by a timeout is not
    /// kept.
    /// </summary>
    private CloudScan? _lastScan;

    /// <summary>
    /// Whether the cloud's village for a slot is the very copy that was downloaded here, loaded as damaged and set
    /// aside. It is left in the cloud, where another build may read it, but restoring it again would only fail again.
    /// </summary>
    private static bool FailedToLoad(int slot, CloudSaveMetadata cloud)
    {
        // The block holds for that one version: once another device uploads a different one, the
        // slot is offered again.
        if (!cloud.Exists || SaveSlots.SlotHasWorld(slot) || !cloud.Version.IsSameAs(CloudSyncState.GetRestoredVersion(slot)))
        {
            return false;
        }
        Note($"Slot {slot}'s cloud village was restored here once and could not be loaded — leaving it in the cloud");
        return true;
    }

    /// <summary>Looks at all four snapshots, one after the other.</summary>
    public void ScanCloud(Action<CloudScan> onComplete, SyncOperation? operation = null) =>
        GetSnapshotMetadata(UserSnapshotName, user =>
        {
            // A failed check leaves the earlier knowledge alone, since "could not read" must not
            // turn into "does not exist".
            if (!user.CheckFailed)
            {
                _userSnapshotExists = user.Exists;
            }
            ScanWorldSlot(new CloudScan(user), 1, onComplete, operation);
        }, operation);

    public void WithScan(Action<CloudScan> onComplete, SyncOperation? operation = null)
    {
        if (_lastScan is { } scan)
        {
            onComplete(scan);
        }
        else
        {
            ScanCloud(onComplete, operation);
        }
    }

    private void ScanWorldSlot(CloudScan scan, int slot, Action<CloudScan> onComplete, SyncOperation? operation)
    {
        if (slot > SaveSlots.SlotCount)
        {
            _lastScan = scan;
            Note($"Cloud scan done: villages={scan.WorldCount} newestSlot={scan.NewestSlot} "
                + $"userSave={scan.UserExists} checkFailed={scan.AnyCheckFailed}");
            onComplete(scan);
            return;
        }
        GetSnapshotMetadata(WorldSnapshotName(slot), cloud =>
        {
            if (cloud.CheckFailed)
            {
                // The scan goes on after this, so the remaining slots are still found.
                scan.AnyCheckFailed = true;
                Note($"Cloud scan could not read slot {slot} — treating it as unknown, not empty");
            }
            else if (cloud.Exists && !IsDoomed(slot, cloud) && !FailedToLoad(slot, cloud))
            {
                scan.AddWorld(slot, cloud);
            }
            ScanWorldSlot(scan, slot + 1, onComplete, operation);
        }, operation);
    }

    /// <summary>What the cloud was found to hold. The arrays go by slot number.</summary>
    public sealed class CloudScan(CloudSaveMetadata user)
    {
        public CloudSaveMetadata User { get; } = user;

        public bool UserExists => User.Exists;

        public bool AnyCheckFailed { get; set; } = user.CheckFailed;

        public int WorldCount { get; private set; }

        /// <summary>
        /// -1 until a village is added, so it must be tested before it is used as an index.
        /// </summary>
        public int NewestSlot { get; private set; } = -1;

        /// <summary>
        /// One longer than the slot count, so that slot n sits at index n; index 0 stays unused.
        /// </summary>
        public bool[] WorldExists { get; } = new bool[SaveSlots.SlotCount + 1];

        public long[] WorldTicks { get; } = new long[SaveSlots.SlotCount + 1];

        public int[] WorldDays { get; } = new int[SaveSlots.SlotCount + 1];

        public int NewestDays => NewestSlot >= 1 ? WorldDays[NewestSlot] : CloudSaveMetadata.Unknown;

        /// <summary>
        /// Call it once per slot, as a second call would count the village twice.
        /// </summary>
        internal void AddWorld(int slot, CloudSaveMetadata world)
        {
            (WorldExists[slot], WorldTicks[slot], WorldDays[slot]) = (true, world.TimestampUtc, world.DaysPlayed);
            WorldCount++;
            // The first village is taken without a comparison, which would index with -1. A tie
            // keeps the earlier slot: ticks of 500, 700 and 700 give slot 2.
            if (NewestSlot < 1 || WorldTicks[NewestSlot] < world.TimestampUtc)
            {
                NewestSlot = slot;
            }
        }
    }
}
