namespace Steadfold;

public partial class ColonistManager
{
    /// <summary>The squared distance, which orders villagers as the true one does.</summary>
    public static float DistanceToTarget(Interactable target, Colonist colonist) =>
        Vector3.DistanceSquared(target.Transform.Position, colonist.Transform.Position);

    public List<Colonist> GetLowerPriorityWorkers(WorkBasic work) =>
        Colonist.colonist_list.FindAll(colonist => IsEligible(colonist)
            && (!colonist.IsWorking()
                || colonist.GetEffectivePriority(colonist.GetWork()) < colonist.GetEffectivePriority(work)));

    public List<Colonist> GetPossibleWorkers(WorkBasic work, Interactable target) =>
        GetLowerPriorityWorkers(work).FindAll(colonist => colonist.CanDoWork(work, target));

    /// <summary>The nearest possible worker. A busy villager never replaces an idle one.</summary>
    public Colonist? FindBestColonist(WorkBasic work, Interactable target)
    {
        var nearest = new NearestSearch<Colonist>(target.Transform.Position, work.range);
        foreach (var colonist in GetPossibleWorkers(work, target))
        {
            if (colonist.IsIdle() || nearest.Best?.IsIdle() != true)
            {
                nearest.Offer(colonist);
            }
        }
        return nearest.Best;
    }
}
