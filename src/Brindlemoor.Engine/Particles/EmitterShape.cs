namespace Brindlemoor.Engine;

/// <summary>Where around an emitter its particles are born.</summary>
public enum EmitterShape
{
    Point,

    /// <summary>Along a line across the direction of flight, reaching the emitter's radius to either side.</summary>
    Line,

    /// <summary>Anywhere in the emitter's area.</summary>
    Box,
}
