/*
 * Lands the strike once AttackRun has finished the wind-up. DoAttackStrike picks a weapon,
 * ammunition and projectile, then either launches it through Shoot or hits at once if the target
 * is in reach.
 */
namespace Steadfold;

public partial class CharacterAttack
{
    public void DoAttackStrike(Destructible? target)
    {
        if (!target.Exists())
        {
            return;
        }
        var weapon = GetBestWeapon();
        var ammunition = AmmunitionOf(weapon);
        // Equipped ammunition decides before the weapon's own projectile. A weapon without either
        // leaves null, and the strike below falls back to melee.
        var template = ammunition != null ? ammunition.projectile_template
            : weapon != null ? weapon.projectile_default
            : default_projectile;

        if ((attack_type == AttackType.Ranged || weapon?.IsRanged() == true) && template != null)
        {
            Shoot(template, target, weapon, ammunition);
        }
        else if (IsAttackTargetInRange(target.interact))
        {
            // A target that left the range during the wind-up takes no damage.
            target.TakeDamage(character, GetAttackDamage(target));
            onAttackHit?.Invoke(target);
        }
    }

    private ItemProjData? AmmunitionOf(ItemEquipData? weapon) =>
        weapon?.projectile_group is { } group ? character.equip?.GetEquippedItem(group) as ItemProjData : null;

    private void Shoot(Template template, Destructible target, ItemEquipData? weapon, ItemProjData? ammunition)
    {
        var hand = character.equip?.GetEquipAttachment(weapon?.equip_slot ?? EquipSlot.None);
        // With no hand to shoot from, the shot starts one unit above the character's position.
        var origin = hand?.Transform.Position ?? Transform.Position + Vector3.UnitY;
        var projectile = template.Instantiate(origin).Require<Projectile>();
        projectile.target = target;
        projectile.shooter = character.Selectable;
        projectile.shooter_character = character;
        projectile.damage = GetAttackDamage(target) + (ammunition?.damage_bonus ?? 0);
        projectile.Aim(target.GetCenter() - origin);
        if (ammunition != null)
        {
            character.equip?.EquipData.AddItem(ammunition.id, -1);
        }
    }
}
