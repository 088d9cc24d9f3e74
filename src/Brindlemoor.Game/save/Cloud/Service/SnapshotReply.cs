namespace Brindlemoor;

/// <summary>How a request for a snapshot ended.</summary>
public enum SnapshotRequestStatus
{
    Success = 1,

    /// <summary>Trouble that may pass: the folder is away, or the file is locked or only half there.</summary>
    TimeoutError = -1,

    /// <summary>Trouble that nobody foresaw. Two in a row switch cloud saves off.</summary>
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}

/// <summary>The game service's answer about one snapshot.</summary>
/// <param name="Opened">The folder was reached and is the player's, so any failure came after that.</param>
internal readonly record struct SnapshotReply(
    SnapshotRequestStatus Status, bool Opened = false, Snapshot? Snapshot = null, bool IsDamaged = false)
{
    public bool IsSuccess => Status == SnapshotRequestStatus.Success;
}
