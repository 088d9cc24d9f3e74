/*
 * Fires on a cooldown that runs with the game's speed and stops during a pause. ShootNearestEnemy
 * asks Destructible for the nearest living member of attack_team in range, and Shoot creates a
 * projectile there and then, gives it target, shooter and damage, and aims it. Without a target or
 * a template, nothing is fired.
 */
namespace Steadfold;

/// <summary>Makes a building shoot at the nearest member of a team.</summary>
public sealed class TowerAttack : Component
{
    private const float DefaultShootHeight = 2;

    public AttackTeam attack_team;
    public int attack_damage = 10;
    public float attack_range = 20;
    public float attack_cooldown = 2;
    public Transform? shoot_root;
    public Template? projectile_template;

    private SelectableDeprecated select = null!;
    private float timer;

    /// <summary>
    /// Passes the building's own Destructible as the one to ignore, so it cannot pick itself.
    /// </summary>
    public void ShootNearestEnemy() =>
        Shoot(Destructible.GetNearest(attack_team, Transform.Position, attack_range, select.Destructible));

    public void Shoot(Destructible? target)
    {
        if (!target.Exists() || projectile_template is null)
        {
            return;
        }
        var origin = GetShootPos();
        var projectile = projectile_template.Instantiate(origin).Require<Projectile>();
        projectile.target = target;
        projectile.shooter = select;
        projectile.damage = GetAttackDamage();
        projectile.Aim(target.GetCenter() - origin);
    }

    /// <summary>
    /// The percentage is a fraction: damage 10 with bonuses of 0.2 and 3 gives 1.2 * 10 + 3 = 15.
    /// </summary>
    public int GetAttackDamage() =>
        Maths.RoundToInt(((1 + TechBonus(BonusType.AttackPercent)) * attack_damage) + TechBonus(BonusType.AttackValue));

    public Vector3 GetShootPos() =>
        shoot_root.Exists() ? shoot_root.Position : Transform.Position + (Vector3.UnitY * DefaultShootHeight);

    protected override void OnCreate() => select = Require<SelectableDeprecated>();

    protected override void OnUpdate()
    {
        var game = TheGame.Get();
        if (game.IsPaused())
        {
            return;
        }
        timer += game.GetSpeedMultiplier() * Clock.Delta;
        if (timer > attack_cooldown)
        {
            // Restarts even if no target was found, so a newcomer may wait a full cooldown.
            timer = 0;
            ShootNearestEnemy();
        }
    }

    private float TechBonus(BonusType type) => TechManager.Get().GetTechBonus(type, select);
}
