namespace Brindlemoor;

public sealed partial class CloudSaveManager
{
    /// <summary>Owes the cloud the delete of the version that this device last transferred for a slot.</summary>
    public static void QueuePendingDelete(int slot)
    {
        if (!IsDeletePending(slot))
        {
            CloudSyncState.SetDoomedVersion(slot, CloudSyncState.GetSlotVersion(slot));
            CloudSyncState.SetPendingDeletes([.. CloudSyncState.GetPendingDeletes(), slot]);
        }
    }

    public static void RemovePendingDelete(int slot)
    {
        var pending = CloudSyncState.GetPendingDeletes();
        if (pending.Remove(slot))
        {
            CloudSyncState.SetPendingDeletes(pending);
            CloudSyncState.SetDoomedVersion(slot, default);
            Note($"Cleared pending cloud delete for slot {slot}");
        }
    }

    /// <summary>Deletes a slot's snapshot now or at a later launch. Call it before the slot's ticks are cleared.</summary>
    public void DeleteCloudSnapshot(int slot)
    {
        const string Step = nameof(DeleteCloudSnapshot);
        if (!SaveSlots.All.Contains(slot))
        {
            Report(Step, $"illegal state: slot {slot} out of range");
            return;
        }
        // Owed from the start, as the game may end before the answer comes.
        QueuePendingDelete(slot);
        if (!GameServiceAuth.IsAuthenticated)
        {
            Note(Step, $"not authenticated — queueing slot {slot} for later");
            return;
        }
        Store.Delete(WorldSnapshotName(slot), result =>
        {
            if (!result.IsSuccess)
            {
                Note(Step, $"delete failed for slot {slot}: {result.Error} — queueing for later");
                return;
            }
            RemovePendingDelete(slot);
            Note(Step, $"deleted {WorldSnapshotName(slot)}");
        });
    }

    public void RetryPendingCloudDeletes()
    {
        var pending = CloudSyncState.GetPendingDeletes();
        if (pending.Count > 0)
        {
            Note(nameof(RetryPendingCloudDeletes), $"{pending.Count} pending snapshot delete(s)");
        }
        foreach (var slot in pending)
        {
            if (!SaveSlots.All.Contains(slot))
            {
                RemovePendingDelete(slot);
            }
            else if (SaveSlots.SlotHasWorld(slot))
            {
                CancelDeleteForNewVillage(slot);
            }
            else
            {
                GetSnapshotMetadata(WorldSnapshotName(slot), cloud => SettleOwedDelete(slot, cloud));
            }
        }
    }

    private static bool IsDeletePending(int slot) => CloudSyncState.GetPendingDeletes().Contains(slot);

    /// <summary>Whether a snapshot is the very one that the player has deleted.</summary>
    private static bool IsDoomed(int slot, CloudSaveMetadata cloud) =>
        cloud.Exists && IsDeletePending(slot) && cloud.Version.IsSameAs(CloudSyncState.GetDoomedVersion(slot));

    private static void CancelDeleteForNewVillage(int slot)
    {
        Note(nameof(RetryPendingCloudDeletes), $"slot {slot} has a village again — cancelling the pending delete");
        // The new village may take the deleted one's place without a question.
        if (CloudSyncState.GetSlotUploadTicks(slot) == 0)
        {
            CloudSyncState.SetSlotVersion(slot, CloudSyncState.GetDoomedVersion(slot));
        }
        RemovePendingDelete(slot);
    }

    private void SettleOwedDelete(int slot, CloudSaveMetadata cloud)
    {
        if (cloud.CheckFailed || SaveSlots.SlotHasWorld(slot))
        {
            return;
        }
        if (IsDoomed(slot, cloud))
        {
            DeleteCloudSnapshot(slot);
        }
        else
        {
            // It is gone already, or another device has put a village there since.
            RemovePendingDelete(slot);
        }
    }
}
