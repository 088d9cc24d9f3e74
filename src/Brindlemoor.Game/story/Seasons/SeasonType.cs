namespace Brindlemoor;

/// <summary>The four seasons, in the order of the year.</summary>
public enum SeasonType
{
    Invalid = 0,
    Spring = 1,
    Summer = 2,
    Fall = 3,
    Winter = 4,
}
