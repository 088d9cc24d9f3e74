namespace Steadfold;

public partial class Character
{
    /// <summary>A builder this near to a blocked stand cell works from where it is.</summary>
    private const float BuildInPlaceDistance = 1.5f;

    public float move_speed = 10;

    private Vector3 move_target;
    private Interactable? move_action_target;
    private bool move_action_auto;
    private Vector3 last_target_pos;

    public bool is_moving { get; private set; }

    /// <summary>The interaction point that the character chose at its target.</summary>
    public int action_target_pos { get; private set; }

    public Interactable? Move_action_target
    {
        get => move_action_target.OrNull();
        set => move_action_target = value;
    }

    public bool IsMoving() => is_moving;

    public bool IsReallyMoving() => is_moving && !is_waiting && (pathfind?.IsUnderWay ?? true);

    public bool HasSelectTarget() => move_action_target.Exists();

    public bool HasReachedTarget() => pathfind?.HasArrived ?? true;

    public bool IsTargetUnreachable() => pathfind?.IsTargetUnreachable ?? false;

    public Vector3 GetMoveTargetPos() => pathfind?.Destination.WithZ() ?? move_target;

    public int GetTargetPosIndex() => action_target_pos;

    public Vector3 GetLastTargetPos() => last_target_pos;

    public bool IsAttackTargetInRange() =>
        attack.Exists() && IsAttackMode() && attack.IsAttackTargetInRange(move_action_target);

    /// <summary>There is a way to a free point of the target, or builders may cross walls to reach it.</summary>
    public bool CanReach(Interactable target) => target.IsBuiltThroughWalls || target.HasOpenPointInReachOf(this);

    public void MoveTo(Vector3 pos)
    {
        BeginWalk(null, automatic: false);
        HeadFor(pos);
    }

    public void MoveToTarget(Interactable target, bool automatic = false)
    {
        if (target.IsInteractFull(this))
        {
            GiveUpOn(target, "is full", "target full");
            return;
        }
        if (target.GetInteractPositionIndex(this, true) is not { } index)
        {
            GiveUpOn(target, "has no open positions", "no open positions");
            return;
        }

        action_target_pos = index;
        BeginWalk(target, automatic);
        mayLeaveThroughWalls = target.IsBuiltThroughWalls || target.IsSiteThatBlocks
            || (mayLeaveThroughWalls && FindAreaShutOutOf() is not null);
        var stand = target.GetStandPosition(index, this);
        if (target.IsBuiltThroughWalls)
        {
            var here = Transform.Position.XY();
            var isFree = Interactable.IsPositionOnMovableTile(stand);
            if (!isFree && Vector2.Distance(here, stand) <= BuildInPlaceDistance)
            {
                stand = here;
            }
            else
            {
                pathfind?.SetCanTraverseWalls(!isFree || !PathReachability.SameArea(here.WithZ(), stand.WithZ()));
            }
        }
        HeadFor(stand.WithZ());
    }

    public void StopMove()
    {
        is_moving = false;
        move_action_target = null;
        move_action_auto = false;
        move_target = Transform.Position;
        pathfind?.Stop();
        StopAnimate();
    }

    /// <summary>Arrives at a target and starts the ordered action, or else the first that the target offers.</summary>
    public void InteractTarget(Interactable? target, bool automatic = false)
    {
        StopMove();
        target.OrNull()?.Interact(this);
        NextAction ??= GetPriorityAction(target);
        if (_nextAction?.CanDoAction(this, target) == true)
        {
            StartAction(_nextAction, target, automatic);
        }
        else if (_nextAction != null)
        {
            // Much can change during a walk: another builder may have spent the wood, or another villager eaten the
            // bread. That is normal play and no error, and the villager waits for new work instead of its spoiled plan.
            Log.Info($"[Character.StartAction] CanDoAction false for {FullName}, action={_nextAction}, target={target}, "
                + $"is_moving={is_moving}, is_waiting={is_waiting}");
            NextAction = null;
        }
    }

    /// <summary>The action in hand is dropped without its stop, so its wait must not run on and stop the walk.</summary>
    private void BeginWalk(Interactable? target, bool automatic)
    {
        StopWait();
        is_moving = true;
        move_action_target = target;
        move_action_auto = automatic;
        action_target = null;
        CurrentAction = null;
    }

    private void HeadFor(Vector3 point)
    {
        move_target = point;
        pathfind?.MoveTo(point.X, point.Y);
    }

    private void GiveUpOn(Interactable target, string reason, string shortReason)
    {
        Log.Error($"${FullName} is cancelling order to use target {target} because it {reason}");
        CrashLog.Error($"[Character.MoveToTarget] {shortReason} for {FullName}, target={target}");
        CancelOrders();
    }

    private void UpdateCheckComplete()
    {
        if (!is_moving || is_waiting)
        {
            return;
        }
        if (HasSelectTarget() && (HasReachedTarget() || IsAttackTargetInRange()))
        {
            InteractTarget(move_action_target, move_action_auto);
        }
        else if (HasReachedTarget())
        {
            StopMove();
        }

        if (is_moving && IsTargetUnreachable())
        {
            StopAction();
        }
    }

    /// <summary>Follows a target that has moved, or whose stand cell has changed.</summary>
    private void AimAgain()
    {
        if (move_action_target.Exists())
        {
            move_target = move_action_target.GetStandPosition(action_target_pos, this).WithZ();
        }
        if (action_target.Exists())
        {
            last_target_pos = action_target.GetInteractPosition(action_target_pos).WithZ();
        }
        HeadFor(move_target);
    }
}
