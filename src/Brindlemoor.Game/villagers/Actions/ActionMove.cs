/*
 * Starts the walk once and then checks in each update whether to stop, because the target was
 * reached or no longer exists.
 */
namespace Steadfold;

/// <summary>Walks to a target and ends there.</summary>
public class ActionMove : ActionBasic
{
    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        // Without a target no walk begins, and the next update logs the error and stops the
        // character.
        if (target.Exists())
        {
            character.MoveToTarget(target);
        }
    }

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (!target.Exists())
        {
            CrashLog.Error($"[ActionMove.UpdateAction] target destroyed during movement for {character.FullName}");
            character.Stop();
        }
        else if (character.HasReachedTarget())
        {
            character.Stop();
        }
    }
}
