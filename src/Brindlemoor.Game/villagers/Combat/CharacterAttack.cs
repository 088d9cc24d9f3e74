/*
 * Times an attack and works out its strength. AttackStrike starts AttackRun, which makes the
 * character wait, winds up, calls DoAttackStrike, winds out and ends in EndRun; CancelAttack cuts
 * the run short. OnUpdate advances attack_timer, which tells IsCooldownReady when the next strike
 * may begin. AttackStrike checks neither the cooldown nor the target, so its caller has to.
 */
namespace Steadfold;

/// <summary>A character's melee or ranged attack: cooldown, wind-up, strike and wind-out.</summary>
public partial class CharacterAttack : Component
{
    /// <summary>Holds the cooldown back until the strike has landed.</summary>
    private const float TimerDuringWindup = -10;

    /// <summary>
    /// A weapon timing up to this counts as not set.
    /// </summary>
    private const float ShortestWeaponTiming = 0.001f;

    public AttackType attack_type = AttackType.Melee;
    public int attack_damage = 5;
    public float attack_range = 1.2f;
    public float attack_cooldown = 1;
    public float attack_windup = 0.7f;
    public float attack_windout = 0.4f;
    public Template? default_projectile;

    private Character character = null!;
    private Routine? attack_routine;
    private float attack_timer;
    private bool is_attacking;

    public event Action<Destructible>? onAttack;

    public event Action<Destructible>? onAttackHit;

    /// <summary>The visible object of the best weapon.</summary>
    public EquipWeapon? VisibleWeapon =>
        GetBestWeapon() is { } weapon ? character.equip?.GetEquipItemObject(weapon.equip_slot) as EquipWeapon : null;

    public bool IsAttacking() => is_attacking;

    public bool IsDead() => character.IsDead();

    public void Kill() => character.Selectable?.Kill();

    public bool CanAttack() => attack_type != AttackType.None;

    /// <summary>
    /// Own side and own group are spared. A target without a group passes the last test, even if
    /// the attacker has none either.
    /// </summary>
    public bool CanAttack(Destructible? target)
    {
        var own = character.Destructible;
        return target.Exists() && target.CanBeAttacked()
            && target.target_team != (own?.target_team ?? AttackTeam.CantBeAttacked)
            && (target.target_group == null || target.target_group != own?.target_group);
    }

    /// <summary>
    /// A cooldown of 1 with an AttackSpeed bonus of 0.25 at game speed 1 is over once the timer
    /// passes 1 / 1.25 = 0.8.
    /// </summary>
    public bool IsCooldownReady() => attack_timer > attack_cooldown / GetAttackSpeedMultiplier();

    public bool IsAttackTargetInRange(Interactable? target) =>
        target.Exists() && Vector3.Distance(Transform.Position, target.Transform.Position)
            < GetAttackRange() + Interactable.MIN_DISTANCE_TO_INTERACT;

    public float GetAttackRange() => GetBestWeapon()?.attack_range ?? attack_range;

    public float GetAttackSpeedMultiplier() =>
        (character.GetBonusValue(BonusType.AttackSpeed) + 1) * TheGame.Get().GetSpeedMultiplier();

    public float GetAttackWindup() => Timing(VisibleWeapon?.Windup, attack_windup);

    public float GetAttackWindout() => Timing(VisibleWeapon?.Windout, attack_windout);

    public int GetAttackDamage(Destructible target)
    {
        var damage = GetBestWeapon()?.attack_damage ?? attack_damage;
        // The two parts are rounded apart: 5 damage with a 0.25 bonus gives 6.25, so 6, and a flat
        // 2.4 gives 2, in all 8 and not 9.
        return Maths.RoundToInt(damage * (1 + character.GetBonusValue(BonusType.AttackPercent, target.interact)))
            + Maths.RoundToInt(character.GetBonusValue(BonusType.AttackValue, target.interact));
    }

    /// <summary>
    /// Null with no usable weapon, and the character's own attack values then apply.
    /// </summary>
    public ItemEquipData? GetBestWeapon() =>
        character.equip?.GetItems().Where(IsUsableWeapon).MaxBy(weapon => weapon.attack_damage);

    public void AttackStrike(Destructible target)
    {
        // A running attack keeps the character waiting, so a second one cannot start over it.
        if (!character.IsWaiting() && CanAttack())
        {
            attack_timer = TimerDuringWindup;
            attack_routine = Run(AttackRun(target));
        }
    }

    public void CancelAttack()
    {
        if (!is_attacking)
        {
            return;
        }
        // Left at -10, the timer would need ten seconds more to be ready.
        attack_timer = 0;
        character.StopMove();
        attack_routine?.Stop();
        // The stopped routine no longer reaches its own EndRun.
        EndRun();
    }

    protected override void OnCreate() => character = Require<Character>();

    protected override void OnUpdate()
    {
        if (!character.IsDead() && !character.IsWaiting())
        {
            attack_timer += TheGame.Get().GetSpeedMultiplier() * Clock.Delta;
        }
    }

    /// <summary>
    /// A ranged weapon counts only with a projectile of its own or fitting ammunition equipped.
    /// </summary>
    private bool IsUsableWeapon(ItemEquipData item) =>
        item.IsWeapon() && item.attack_damage > 0
        && (!item.IsRanged() || item.projectile_default != null || AmmunitionOf(item) != null);

    private float Timing(float? weaponSeconds, float ownSeconds) =>
        (weaponSeconds is { } seconds and > ShortestWeaponTiming ? seconds : ownSeconds) / GetAttackSpeedMultiplier();

    private IEnumerator<Wait> AttackRun(Destructible target)
    {
        character.Wait();
        is_attacking = true;
        onAttack?.Invoke(target);
        character.FaceToward(target.Transform.Position);
        yield return Wait.Seconds(GetAttackWindup());

        // The wind-out is divided by the game speed, and would never end if it began in a pause.
        while (TheGame.Get().IsPaused())
        {
            yield return Wait.NextFrame;
        }
        DoAttackStrike(target);
        // The cooldown starts from 0 here, but OnUpdate adds nothing while the character still
        // waits out the wind-out.
        attack_timer = 0;
        yield return Wait.Seconds(GetAttackWindout());
        EndRun();
    }

    private void EndRun()
    {
        // Once the fight is over, the wait may belong to another action.
        if (character.GetCurrentAction() is null or ActionAttack)
        {
            character.StopWait();
        }
        // Cleared even if the wait stays, or CancelAttack would take the run for a live one.
        is_attacking = false;
    }
}
