namespace Brindlemoor;

/// <summary>Takes the questions about cloud saves that only the player can answer.</summary>
public interface ICloudDecisionSink
{
    void RaiseConflict(long localSaveTicksUtc, long cloudSaveTicksUtc, int slot);

    void RaiseRecovery(CloudRecoveryNotification notification);

    bool HasPendingDecision { get; }

    /// <summary>What is still unanswered, for the log.</summary>
    string PendingDescription { get; }
}
