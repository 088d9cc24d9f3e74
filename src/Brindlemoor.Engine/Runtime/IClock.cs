namespace Brindlemoor.Engine;

/// <summary>The host's source of time.</summary>
public interface IClock
{
    /// <summary>Seconds since the program started; never runs backwards.</summary>
    double Seconds { get; }

    /// <summary>The wall clock, in the local time zone.</summary>
    DateTimeOffset Now { get; }
}
