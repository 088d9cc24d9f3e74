namespace Brindlemoor;

/// <summary>How a launch check or a sync that the player asked for ended.</summary>
public enum SyncOutcome
{
    Synced,

    /// <summary>The player is being asked a question.</summary>
    DecisionPending,
    Failed,
}
