namespace Steadfold;

/// <summary>How a character attacks without a weapon. None means that it cannot attack.</summary>
public enum AttackType
{
    None = 0,
    Melee = 5,
    Ranged = 10,
}
