/*
 * Finds marked buildings and orders their demolition. IsColonistDependent stays false, so targets
 * come from the shared list of FindAllValidTargets, and CanDoWork then settles what depends on the
 * villager.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Takes down the buildings that the player has marked.</summary>
public class WorkDeconstruct : WorkBasic
{
    public ActionDestruction ActionDestruct = null!;

    /// <summary>
    /// The base check runs first because it rules out a null target before the action receives it.
    /// </summary>
    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoWork(colonist, target) && ActionDestruct.CanDoAction(colonist.character, target);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        Construction.GetNearestDeconstructionWork(position, range, colonist.character)?.interact;

    public override void FindAllValidTargets(List<Interactable> results)
    {
        foreach (var building in Construction.BuildingList)
        {
            // No villager is known here, hence the null passed to IsReachable. A building that
            // someone is already taking down is left out.
            if (building.IsDeconstructing() && building.IsReachable(null)
                && building.interact.CountColonistsDoingAction<ActionDestruction>() == 0)
            {
                results.Add(building.interact);
            }
        }
    }

    public override void StartWork(Colonist colonist)
    {
        if (colonist.GetWorkTarget() is { Construction: not null } target)
        {
            colonist.AutoOrder(ActionDestruct, target);
        }
    }
}
