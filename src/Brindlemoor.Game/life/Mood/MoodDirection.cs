namespace Brindlemoor;

/// <summary>Which way a mood is heading.</summary>
public enum MoodDirection
{
    None = 0,
    Up = 1,
    Down = 2,
}
