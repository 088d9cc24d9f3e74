/*
 * Hands each question to the save manager that exists at the moment of the call. When there is
 * none, the raise methods log an error and drop the question, and the caller gets no sign of it.
 */
namespace Brindlemoor;

/// <summary>Puts the cloud's questions in the save manager's queues, from which they become popups.</summary>
public sealed class SaveManagerDecisionSink : ICloudDecisionSink
{
    /// <summary>
    /// Without a save manager neither pattern matches, so the answer is false, in step with the
    /// "none" of PendingDescription.
    /// </summary>
    public bool HasPendingDecision =>
        SaveManager.Existing is { HasUnresolvedCloudConflict: true } or { HasUnresolvedCloudRecovery: true };

    public string PendingDescription => SaveManager.Existing is { } saves
        ? $"conflict={saves.HasUnresolvedCloudConflict} recovery={saves.HasUnresolvedCloudRecovery}"
        : "none";

    public void RaiseConflict(long localSaveTicksUtc, long cloudSaveTicksUtc, int slot)
    {
        if (SaveManager.Existing is not { } saves)
        {
            CrashLog.Error("[SaveManagerDecisionSink.RaiseConflict] illegal state: no SaveManager to raise the save "
                + $"decision on (slot {slot})");
            return;
        }
        saves.RequestCloudConflictResolution(localSaveTicksUtc, cloudSaveTicksUtc, slot);
    }

    public void RaisePlayerDataConflict(long localSaveTicksUtc, long cloudSaveTicksUtc)
    {
        if (SaveManager.Existing is not { } saves)
        {
            CrashLog.Error("[SaveManagerDecisionSink.RaisePlayerDataConflict] illegal state: no SaveManager to raise the "
                + "player-data decision on");
            return;
        }
        saves.RequestPlayerDataConflictResolution(localSaveTicksUtc, cloudSaveTicksUtc);
    }

    public void RaiseRecovery(CloudRecoveryNotification notification)
    {
        if (SaveManager.Existing is not { } saves)
        {
            CrashLog.Error(
                "[SaveManagerDecisionSink.RaiseRecovery] illegal state: no SaveManager to raise the recovery offer on");
            return;
        }
        // An offer goes straight into the manager's collection, while the two conflict questions
        // pass through its request methods. Adding the same offer twice is not checked here.
        saves.RecoveryNotifications.Add(notification);
    }
}
