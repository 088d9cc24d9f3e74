/*
 * Lets GatherManager choose what a villager gathers next, then orders the gathering. The search is
 * per villager and does not use the inherited range.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Gathers what the player has marked.</summary>
public class WorkGather : WorkBasic
{
    public ActionBasic action_gather = null!;

    public override bool IsColonistDependent => true;

    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoWork(colonist, target) && action_gather.CanDoAction(colonist.character, target);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        GatherManager.Instance.GetNextGatherableForColonist(position, colonist)?.interact;

    public override void StartWork(Colonist colonist)
    {
        // Searches again from where the villager now stands instead of reading its work target, so
        // the order may go to a different gatherable. Finding none is logged and gives no order.
        if (FindBestTarget(colonist.Transform.Position, colonist) is { } target)
        {
            colonist.AutoOrder(action_gather, target);
        }
        else
        {
            CrashLog.Error($"[WorkGather.StartWork] no gatherable found for {colonist.character.FullName}");
        }
    }
}
