namespace Steadfold;

public partial class ColonistManager
{
    public const float WORK_ASSIGN_INTERVAL = 0.5f;

    private const int NoWorkPriority = -1;

    private readonly List<Colonist> _eligibleBuffer = new(64);

    /// <summary>The targets of the works that are the same for everyone. Each pass refills the lists.</summary>
    private readonly Dictionary<WorkBasic, List<Interactable>> _batchedTargets = [];

    private float update_timer;

    /// <summary>Takes work away from villagers that have finished it, cannot do it or are too many for it.</summary>
    public static void StopWork()
    {
        foreach (var colonist in Colonist.colonist_list)
        {
            if (colonist.GetWork() is not { } work)
            {
                continue;
            }
            var target = colonist.GetWorkTarget();
            if (colonist.IsIdle() || !colonist.CanDoWork(work, target)
                || target?.Workable.OrNull()?.IsOverAssigned() == true)
            {
                colonist.StopWork();
            }
        }
    }

    public static bool ValidWorkTarget(WorkBasic work, Interactable? target)
    {
        if (!target.Exists())
        {
            return false;
        }
        return !target.Workable.Exists()
            || (work is WorkBuild && target.Construction.Exists() && !target.Construction.IsCompleted())
            || target.Workable.CanBeAssigned();
    }

    public void SlowUpdate()
    {
        AssignWork();
        StopWork();
    }

    /// <summary>Gives each villager the most urgent work that it can do, if that outranks the one that it has.</summary>
    public void AssignWork()
    {
        _eligibleBuffer.Clear();
        foreach (var colonist in Colonist.colonist_list)
        {
            if (IsEligible(colonist))
            {
                _eligibleBuffer.Add(colonist);
            }
        }
        BatchTargets();
        foreach (var colonist in _eligibleBuffer)
        {
            OfferWork(colonist);
        }
    }

    public void AssignWorkToColonist(Colonist? colonist, WorkBasic? work, Interactable? target)
    {
        if (colonist.Exists() && work != null && target.Exists())
        {
            colonist.StartWork(work, target);
        }
        else
        {
            CrashLog.Error(
                $"[ColonistManager.AssignWorkToColonist] null param: colonist={colonist}, work={work}, target={target}");
        }
    }

    /// <summary>Only one target is tried, so one that is walled off must not hide those behind it.</summary>
    public Interactable? FindNearestFromBatched(WorkBasic work, Colonist colonist) =>
        _batchedTargets.TryGetValue(work, out var targets)
            ? Proximity.Nearest(targets, colonist.Transform.Position, work.range, (work, colonist),
                static (target, job) => job.work.IsInReach(job.colonist, target))
            : null;

    protected override void OnUpdate()
    {
        var game = TheGame.Get();
        if (game.IsPaused())
        {
            return;
        }
        update_timer += Clock.Delta;
        if (update_timer > WORK_ASSIGN_INTERVAL / game.GetSpeedMultiplier())
        {
            update_timer = 0;
            SlowUpdate();
        }
    }

    /// <summary>A villager that is busy with an action that the player ordered is left alone.</summary>
    private static bool IsEligible(Colonist colonist) =>
        colonist.Exists() && colonist.IsPresent && !colonist.IsDead()
        && (colonist.IsAuto() || colonist.IsIdle() || colonist.character.is_moving);

    private void BatchTargets()
    {
        foreach (var work in WorkBasic.list)
        {
            if (work.IsColonistDependent)
            {
                continue;
            }
            if (!_batchedTargets.TryGetValue(work, out var targets))
            {
                _batchedTargets[work] = targets = [];
            }
            targets.Clear();
            work.FindAllValidTargets(targets);
        }
    }

    private void OfferWork(Colonist colonist)
    {
        var current = colonist.IsWorking() ? colonist.GetEffectivePriority(colonist.GetWork()) : NoWorkPriority;
        foreach (var (work, priority) in colonist.GetWorkPriorities())
        {
            if (priority <= current)
            {
                return;
            }
            // A work that the villager would refuse on any target is not worth a search.
            if (!work.WantsWork(colonist))
            {
                continue;
            }
            var target = work.IsColonistDependent
                ? work.FindBestTarget(colonist.Transform.Position, colonist)
                : FindNearestFromBatched(work, colonist);
            if (ValidWorkTarget(work, target) && colonist.CanDoWork(work, target))
            {
                AssignWorkToColonist(colonist, work, target);
                return;
            }
        }
    }
}
