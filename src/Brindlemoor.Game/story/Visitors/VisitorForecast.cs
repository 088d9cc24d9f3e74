namespace Brindlemoor;

/// <summary>Whether anybody may still call today.</summary>
public enum VisitorForecast
{
    None = 0,
    MoreToday = 1,
    DoneForToday = 2,
}
