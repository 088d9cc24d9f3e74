namespace Steadfold;

/// <summary>Whether a piece of equipment is worn or fought with.</summary>
public enum EquipType
{
    Equip = 0,
    WeaponMelee = 5,
    WeaponRanged = 10,
}
