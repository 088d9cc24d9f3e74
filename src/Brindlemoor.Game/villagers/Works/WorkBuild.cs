using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Builds placed sites: furniture first, the nearest first, one builder each.</summary>
public class WorkBuild : WorkBasic
{
    public ActionBuild action_build = null!;

    public override bool IsColonistDependent => true;

    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        target.OrNull()?.Construction?.IsConstructing() == true && action_build.CanDoAction(colonist.character, target)
        && base.CanDoWork(colonist, target);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        (FindClosestValidConstruction(Construction.IncompleteFurnitureBuildingList.Value, position, colonist, AnyDistance)
            ?? FindClosestValidConstruction(Construction.IncompleteBuildingList.Value, position, colonist, AnyDistance))
        ?.interact;

    public Construction? FindClosestValidConstruction(
        List<Construction> constructions, Vector3 position, Colonist colonist, float searchRange)
    {
        var nearest = new NearestSearch<Construction>(position, searchRange);
        foreach (var site in constructions)
        {
            // A room is hundreds of sites, so the cheap tests come first.
            if (site.Exists() && nearest.IsNearer(site) && site.IsUnassigned() && CanDoWork(colonist, site.interact))
            {
                nearest.Offer(site);
            }
        }
        return nearest.Best;
    }

    public override void StartWork(Colonist colonist)
    {
        var target = colonist.GetWorkTarget();
        if (target?.Construction is null)
        {
            CrashLog.Error(
                $"[WorkBuild.StartWork] Construction component null on target={target} for {colonist.character.FullName}");
            return;
        }
        colonist.AutoOrder(action_build, target);
    }
}
