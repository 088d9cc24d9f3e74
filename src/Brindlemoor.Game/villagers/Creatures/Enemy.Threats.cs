namespace Steadfold;

public sealed partial class Enemy
{
    /// <summary>Seconds of a fight before the creature thinks of another target, or of giving up.</summary>
    private const float ShortestFight = 5;

    /// <summary>Seconds in one state before a blow can change the creature's mind.</summary>
    private const float ProvocationDelay = 2;

    public float detect_range = 20;

    /// <summary>The field of view, in degrees.</summary>
    public float detect_angle = 360;

    /// <summary>Closer than this, it notices threats outside its field of view too.</summary>
    public float detect_360_range = 2;

    /// <summary>How far a fight may lead it from where it started.</summary>
    public float follow_range = 100;
    public float reaction_time = 0.5f;

    public Interactable? attack_target { get; private set; }

    public bool HasAttackBehavior() => behavior is EnemyBehavior.Defensive or EnemyBehavior.Aggressive;

    /// <summary>Starts a fight that the creature neither gives up nor leaves for another target.</summary>
    public void AttackTarget(Interactable? target)
    {
        ChangeState(EnemyState.Attack);
        attack_target = target;
        force_action = true;
        character.AttackTarget(target);
    }

    private bool HasLostTarget() => state switch
    {
        EnemyState.Alerted => !attack_target.Exists(),
        EnemyState.Attack => !attack_target.Exists() || !character.IsAttackMode(),
        _ => false,
    };

    private void SlowUpdate()
    {
        if (state == EnemyState.Wander && behavior == EnemyBehavior.Aggressive)
        {
            if (DetectThreat())
            {
                character.Stop();
                ChangeState(EnemyState.Alerted);
            }
        }
        else if (state == EnemyState.Attack && !force_action && state_timer > ShortestFight)
        {
            ReconsiderFight();
        }
    }

    private void ReconsiderFight()
    {
        var betweenBlows = character.Attack?.IsAttacking() != true;
        if (betweenBlows)
        {
            DetectThreat();
        }
        // Judged first, because reacting restarts the state's clock and a chase would then never be given up.
        if (HasChasedTooFar())
        {
            StopAction();
        }
        else if (betweenBlows)
        {
            ReactToThreat();
        }
    }

    private bool HasChasedTooFar() =>
        attack_target.Exists()
        && (Vector3.Distance(attack_target.Transform.Position, Transform.Position) > detect_range
            || Vector3.Distance(start_pos, Transform.Position) > follow_range);

    private void ReactToThreat()
    {
        if (attack_target.Exists() && HasAttackBehavior())
        {
            ChangeState(EnemyState.Attack);
            character.AttackTarget(attack_target);
        }
        else
        {
            ChangeState(EnemyState.Wander);
        }
    }

    /// <summary>Makes the nearest threat that the creature notices its target, and says whether there was one.</summary>
    private bool DetectThreat()
    {
        var position = new Vector2(Transform.Position.X, Transform.Position.Y);
        var range = detect_range;
        var found = false;
        foreach (var candidate in Interactable.GetAll())
        {
            if (candidate == character.Interactible || !IsHostile(candidate.Destructible))
            {
                continue;
            }
            var offset = candidate.GetInteractCenter() - position;
            if (offset.Length() < range && Notices(offset))
            {
                (attack_target, range, found) = (candidate, offset.Length(), true);
            }
        }
        return found;
    }

    private bool IsHostile(Destructible? body) =>
        body is { dead: false }
        && (body.target_team == AttackTeam.Ally
            || (body.target_team == AttackTeam.Enemy && body.target_group != destruct.target_group));

    private bool Notices(Vector2 offset)
    {
        var cosine = Vector3.Dot(Transform.Forward, new Vector3(offset, 0).Normalized());
        var angle = float.RadiansToDegrees(MathF.Acos(Maths.Clamp(cosine, -1, 1)));
        return angle < detect_angle / 2 || offset.Length() < detect_360_range;
    }

    private void OnDamagedBy(SelectableDeprecated attacker)
    {
        if (!IsDead() && state_timer >= ProvocationDelay && attacker.Exists() && attacker.Interactable.Exists())
        {
            attack_target = attacker.Interactable;
            ReactToThreat();
        }
    }
}
