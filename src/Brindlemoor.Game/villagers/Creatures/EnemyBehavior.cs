namespace Steadfold;

/// <summary>When a wild creature fights.</summary>
public enum EnemyBehavior
{
    /// <summary>It does nothing at all.</summary>
    None = 0,

    /// <summary>It fights back.</summary>
    Defensive = 10,

    /// <summary>It also looks for a fight.</summary>
    Aggressive = 20,
}
