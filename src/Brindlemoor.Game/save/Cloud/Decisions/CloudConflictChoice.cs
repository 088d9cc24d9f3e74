namespace Brindlemoor;

/// <summary>Which copy of a village the player keeps.</summary>
public enum CloudConflictChoice
{
    KeepLocal,
    KeepCloud,
}
