namespace Steadfold;

/// <summary>Where a piece of equipment is carried.</summary>
public enum EquipSlot
{
    None = 0,
    Hand = 5,
    Head = 10,
    Body = 20,
    Feet = 30,
    Ammo = 40,
}
