namespace Brindlemoor;

/// <summary>Takes the questions about cloud saves that only the player can answer.</summary>
public interface ICloudDecisionSink
{
    void RaiseConflict(long localSaveTicksUtc, long cloudSaveTicksUtc, int slot);

    /// <summary>Asks which user file to keep, when this device's and the cloud's have both changed.</summary>
    void RaisePlayerDataConflict(long localSaveTicksUtc, long cloudSaveTicksUtc);

    void RaiseRecovery(CloudRecoveryNotification notification);

    bool HasPendingDecision { get; }

    /// <summary>What is still unanswered, for the log.</summary>
    string PendingDescription { get; }
}
