namespace Steadfold;

/// <summary>The sides of a fight. Nobody attacks its own.</summary>
public enum AttackTeam
{
    Neutral = 0,
    Ally = 10,
    Enemy = 20,
    CantBeAttacked = 50,
}
