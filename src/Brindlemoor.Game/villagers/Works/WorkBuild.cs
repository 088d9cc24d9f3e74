/*
 * Sends a villager to an unfinished site. FindBestTarget picks a site through
 * FindClosestValidConstruction, which applies CanDoWork to each candidate, and StartWork later
 * orders the build on the villager's stored work target.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Builds placed sites: furniture first, the nearest first, one builder each.</summary>
public class WorkBuild : WorkBasic
{
    public ActionBuild action_build = null!;

    public override bool IsColonistDependent => true;

    /// <summary>
    /// The null-conditional chain turns a missing target or one without a Construction into false
    /// before the action and the base checks see it.
    /// </summary>
    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        target.OrNull()?.Construction?.IsConstructing() == true && action_build.CanDoAction(colonist.character, target)
        && base.CanDoWork(colonist, target);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist)
    {
        var furniture = Construction.IncompleteFurnitureBuildingList.Value;
        var everything = Construction.IncompleteBuildingList.Value;
        // Furniture wins at any distance: a far bed is chosen before a near wall. The inherited
        // range plays no part in either search.
        var site = FindClosestValidConstruction(furniture, position, colonist, Proximity.Anywhere)
            ?? FindClosestValidConstruction(everything, position, colonist, Proximity.Anywhere);
        return site?.interact;
    }

    /// <summary>
    /// Only this search asks IsUnassigned; CanDoWork does not. The work and builder travel in a
    /// tuple because a static lambda cannot capture them.
    /// </summary>
    public Construction? FindClosestValidConstruction(
        List<Construction> constructions, Vector3 position, Colonist colonist, float searchRange) =>
        Proximity.Nearest(constructions, position, searchRange, (Work: this, Builder: colonist), static (site, job) =>
            site.IsUnassigned() && job.Work.CanDoWork(job.Builder, site.interact));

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
