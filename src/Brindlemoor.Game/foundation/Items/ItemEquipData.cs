/*
 * Adds slot, armour, bonus and attack values to an item record, and tells weapons from worn gear
 * by equip_type alone, not by slot or damage.
 */
namespace Steadfold;

/// <summary>An item that is worn or wielded.</summary>
public class ItemEquipData : ItemData
{
    public EquipType equip_type;
    public EquipSlot equip_slot;
    public int armor;
    public BonusType bonus;
    public float bonus_value;
    public GroupData? bonus_target;
    public int attack_damage;
    public float attack_range = 1;
    public GroupData? projectile_group;
    public Template? projectile_default;

    /// <summary>What the wearer shows.</summary>
    public Template? equip_template;

    public override ItemType Type => ItemType.Equipment;

    public static new ItemEquipData? Get(string? id) => Catalogue.Get<ItemEquipData>(id);

    /// <summary>
    /// Both weapon types count, so whatever is ranged is also a weapon.
    /// </summary>
    public bool IsWeapon() => equip_type is EquipType.WeaponMelee or EquipType.WeaponRanged;

    public bool IsRanged() => equip_type == EquipType.WeaponRanged;
}
