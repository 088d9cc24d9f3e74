namespace Steadfold;

/// <summary>What a wild creature is doing.</summary>
public enum EnemyState
{
    Wander = 0,
    Alerted = 2,
    Attack = 5,
    MoveTo = 10,
    Dead = 20,
}
