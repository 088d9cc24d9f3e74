/*
 * Extends equipment with ammunition's own damage, stack and template values, and looks records up
 * in the inherited Catalogue.
 */
namespace Steadfold;

/// <summary>Ammunition for a ranged weapon.</summary>
public class ItemProjData : ItemEquipData
{
    public int damage_bonus;
    public int equip_stack = 10;
    public Template? projectile_template;

    public override ItemType Type => ItemType.Projectile;

    public static new ItemProjData? Get(string? id) => Catalogue.Get<ItemProjData>(id);
}
