namespace Brindlemoor.Engine;

/// <summary>How a feedback travels from its start value to its end value.</summary>
public enum FeedbackShape
{
    /// <summary>To the end and back.</summary>
    Pulse,

    /// <summary>To and fro on both sides of the start, dying away.</summary>
    Wiggle,
    Linear,

    /// <summary>Slowly at first.</summary>
    EaseIn,

    /// <summary>Slowly at last.</summary>
    EaseOut,

    /// <summary>A little past the end before it settles there.</summary>
    Pop,
}
