using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Operates the workshops of one task, those with the best recipes first.</summary>
public class WorkFactory : WorkBasic
{
    public override bool IsColonistDependent => true;

    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target)
    {
        if (!target.Exists())
        {
            return false;
        }
        if (target.Factory is not { } factory)
        {
            CrashLog.Error(
                $"[WorkFactory.CanDoWork] Factory component null on target={target} for {colonist.character.FullName}");
            return false;
        }
        return factory.CanBeUsed(colonist) && base.CanDoWork(colonist, target);
    }

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        Factory.GetNearestUnassignedMovable(position, colonist, taskType, range)?.interact;

    public override void StartWork(Colonist colonist)
    {
        var target = colonist.GetWorkTarget();
        var action = colonist.character.GetPriorityAction(target);
        if (action == null)
        {
            var message = "[WorkFactory.StartWork] GetPriorityAction returned null for "
                + $"{colonist.character.FullName}, target={target}";
            // A villager may leave another workshop with its last products in arms beyond their room. Offered this
            // one, it cannot start until it has stored them, which the next pass sends it to do: normal play.
            if (colonist.character.inventory?.IsMax() == true)
            {
                Log.Info(message);
            }
            else
            {
                CrashLog.Error(message);
            }
        }
        colonist.AutoOrder(action, target);
    }
}
