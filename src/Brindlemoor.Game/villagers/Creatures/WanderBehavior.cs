namespace Steadfold;

/// <summary>Where a wild creature strolls.</summary>
public enum WanderBehavior
{
    None = 0,

    /// <summary>Around the point where it started.</summary>
    WanderNear = 10,

    /// <summary>Around wherever it is now.</summary>
    WanderFar = 20,
}
