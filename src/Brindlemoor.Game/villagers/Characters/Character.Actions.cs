/*
 * Holds what a character is doing now, what it will do on arrival, and the progress of the work.
 * StartAction checks and installs an action, UpdateAction runs it on each update, and StopAction
 * clears everything. Work passes through two stores: actions add to the swing tracker over time,
 * and OnSwingHit takes the sum out and gives it to the action, which may keep it in
 * action_progress. Setting an action through its property refreshes the effects, while direct
 * field writes must be followed by UpdateActionFX.
 */
namespace Steadfold;

public partial class Character
{
    private readonly SwingTracker swing_tracker = new();
    private ActionBasic? _currentAction;
    private ActionBasic? _nextAction;
    private Interactable? action_target;
    private float action_progress;
    private bool action_auto;

    public event Action? onStartAction;

    public event Action? onStopAction;

    public SwingTracker Swing => swing_tracker;

    public ActionBasic? CurrentAction
    {
        get => _currentAction;
        set
        {
            _currentAction = value;
            UpdateActionFX();
        }
    }

    /// <summary>The action to start on arrival.</summary>
    public ActionBasic? NextAction
    {
        get => _nextAction;
        set
        {
            _nextAction = value;
            UpdateActionFX();
        }
    }

    public ActionBasic? GetCurrentAction() => _currentAction;

    public Interactable? GetCurrentActionTarget() => action_target.OrNull();

    public ActionBasic? GetAction() => _currentAction ?? _nextAction;

    /// <summary>
    /// Gives null if the current action's target is destroyed, whereas GetTarget then falls back to
    /// the target of the walk.
    /// </summary>
    public Interactable? GetActionTarget() => (_currentAction != null ? action_target : move_action_target).OrNull();

    public Interactable? GetTarget() =>
        _currentAction != null && action_target.Exists() ? action_target : move_action_target.OrNull();

    public bool IsIdle() => _currentAction == null && !is_moving;

    public bool IsAutoAction() => _currentAction != null && action_auto;

    public bool IsAttackMode() => _nextAction is ActionAttack || _currentAction is ActionAttack;

    public bool IsFighting() => attack.Exists() && (attack.IsAttacking() || _currentAction is ActionAttack);

    public bool IsSleeping() => _currentAction != null && _currentAction == ActionBasic.Get<ActionSleep>();

    public float GetActionProgress() => action_progress;

    public void SetActionProgress(float value) => action_progress = value;

    public void AddActionProgress(float value) => action_progress += value;

    public void AddSwingProgress(float value) => swing_tracker.AccumulateProgress(value);

    /// <summary>The first of the target's actions that this character can do.</summary>
    public ActionBasic? GetPriorityAction(Interactable? target) =>
        target.OrNull()?.Actions.FirstOrDefault(action => action != null && action.CanDoAction(this, target));

    public void StartAction(ActionBasic? action, Interactable? target, bool automatic = false)
    {
        if (action == null)
        {
            CrashLog.Error($"[Character.StartAction] action is null for {FullName}, target={target}, auto={automatic}");
            return;
        }
        if (!action.CanDoAction(this, target))
        {
            CrashLog.Error($"[Character.StartAction] CanDoAction false for {FullName}, action={action}, "
                + $"target={target}, is_moving={is_moving}, is_waiting={is_waiting}");
            return;
        }

        // The fields are written directly so that the effects are not refreshed while the action
        // and its target are out of step.
        _currentAction = action;
        _nextAction = null;
        action_auto = automatic;
        action_target = target;
        // Part-done work kept on the character does not carry over to the next action.
        action_progress = 0;
        // Actions that make no swing progress still swing if their effects show a tool.
        if (action.UsesSwingProgress || action.GetActionFXData(this, target)?.GetToolSprite() != null)
        {
            swing_tracker.StartSwinging(
                action.GetSkillAnimationSpeedMultiplier(this, target), TheGame.Get().GetSpeedMultiplier());
        }
        action.StartAction(this, target);
        onStartAction?.Invoke();
        // The action may have stopped itself in its own StartAction, so the effects are worked out
        // from the fields as they are now.
        UpdateActionFX();
    }

    public void Stop() => StopAction();

    public void StopAction()
    {
        StopMove();
        // The action and its target are still set here, so the action can finish up with them. For
        // the same reason an action's StopAction must not call Stop, which would come back here
        // without end.
        _currentAction?.StopAction(this, action_target);
        swing_tracker.StopSwinging();
        _currentAction = _nextAction = null;
        action_target = null;
        action_auto = false;
        UpdateActionFX();
        StopWait();
        onStopAction?.Invoke();
    }

    public void UpdateAction()
    {
        if (_currentAction == null)
        {
            return;
        }
        // Conditions are checked afresh on each update, so an action need not watch for a spent
        // stock or a lost target itself.
        if (!_currentAction.CanDoAction(this, action_target))
        {
            StopAction();
            return;
        }
        _currentAction.UpdateAction(this, action_target);
        // The update may have stopped the action, and the tracker must not tick on after
        // StopSwinging.
        if (_currentAction != null)
        {
            swing_tracker.Tick(Clock.Delta, TheGame.Get().GetSpeedMultiplier());
        }
    }

    /// <summary>
    /// Without a current action the ?. skips the argument as well, so the tracker's progress is not
    /// consumed.
    /// </summary>
    public void OnSwingHit() => _currentAction?.OnSwingHit(this, action_target, swing_tracker.ConsumeProgress());

    public void RunActionTrigger(string trigger) => _currentAction?.TriggerAction(this, action_target, trigger);

    private void UpdateActionFX()
    {
        // The look of the action in hand comes first. If it has none, the next action's look shows
        // during the walk, judged by the walk's target.
        var look = _currentAction?.GetActionFXData(this, action_target)
            ?? _nextAction?.GetActionFXData(this, move_action_target);
        if (look != null)
        {
            fx?.ApplyActionFX(look);
        }
        else
        {
            fx?.ClearActionFX();
        }
    }
}
