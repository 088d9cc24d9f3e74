/*
 * Finds a villager for a given work, where OfferWork finds a work for a given villager.
 * GetPossibleWorkers narrows down what GetLowerPriorityWorkers returns, and FindBestColonist picks
 * one of those. Nothing is assigned here.
 */
namespace Steadfold;

public partial class ColonistManager
{
    /// <summary>The squared distance, which orders villagers as the true one does.</summary>
    public static float DistanceToTarget(Interactable target, Colonist colonist) =>
        Vector3.DistanceSquared(target.Transform.Position, colonist.Transform.Position);

    /// <summary>
    /// Equal priority does not free a busy villager. Ranks are personal, so both sides are computed
    /// for each one.
    /// </summary>
    public List<Colonist> GetLowerPriorityWorkers(WorkBasic work) =>
        Colonist.colonist_list.FindAll(colonist => IsEligible(colonist)
            && (!colonist.IsWorking()
                || colonist.GetEffectivePriority(colonist.GetWork()) < colonist.GetEffectivePriority(work)));

    public List<Colonist> GetPossibleWorkers(WorkBasic work, Interactable target) =>
        GetLowerPriorityWorkers(work).FindAll(colonist => colonist.CanDoWork(work, target));

    /// <summary>The nearest possible worker. A busy villager never replaces an idle one.</summary>
    public Colonist? FindBestColonist(WorkBasic work, Interactable target)
    {
        Colonist? best = null;
        // Squared to match DistanceToTarget: a range of 10 admits squared distances below 100.
        var least = work.range * work.range;
        foreach (var colonist in GetPossibleWorkers(work, target))
        {
            var distance = DistanceToTarget(target, colonist);
            if (distance < least && (colonist.IsIdle() || best?.IsIdle() != true))
            {
                (best, least) = (colonist, distance);
            }
        }
        return best;
    }
}
