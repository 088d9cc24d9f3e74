/*
 * Decides which works a villager may take and how urgent each one is. SortWorks drops the works
 * whose task is switched off, prices the rest with GetEffectivePriority and sorts them for
 * _workPrioCache. The cached list does not follow the two maps, so a change to either needs
 * InvalidateWorkPrioCache.
 */
namespace Steadfold;

public partial class Colonist
{
    public OrderedDictionary<TaskType, bool> TaskAssignments = [];

    /// <summary>The player's rank for each task: 1 is the most urgent, 0 none.</summary>
    public OrderedDictionary<TaskType, int> TaskPriorityRanks = [];

    private readonly VarCache<List<(WorkBasic Work, int Priority)>> _workPrioCache;

    public bool CanDoTask(TaskType type) => TaskAssignments.GetValueOrDefault(type, Task.DEFAULT_TASK_ASSIGNMENT);

    /// <summary>The works that this villager's task switches allow, the most urgent first.</summary>
    public List<(WorkBasic Work, int Priority)> GetWorkPriorities() => _workPrioCache.Value;

    public void InvalidateWorkPrioCache() => _workPrioCache.Invalidate();

    public int GetEffectivePriority(WorkBasic? work)
    {
        if (work == null)
        {
            return 0;
        }
        var rank = work.taskType == TaskType.None ? 0 : TaskPriorityRanks.GetValueOrDefault(work.taskType);
        if (rank == 0
            || work.priority is < ColonistManager.PLAYER_WORK_PRIORITY_MIN or > ColonistManager.PLAYER_WORK_PRIORITY_MAX
            || !ColonistManager.Instance.IsTaskPriorityRankingEnabled())
        {
            return work.priority;
        }
        // With ten player task types, rank 1 adds (10 - 1 + 1) * 1000 = 10000 and rank 10 adds
        // 1000, so a work at 100500 becomes 110500 or 101500.
        var boost = (ColonistManager.NumPlayerTaskTypes - rank + 1) * ColonistManager.RANK_BOOST_PER_LEVEL;
        return Math.Min(work.priority + boost, ColonistManager.MAX_EFFECTIVE_PRIORITY);
    }

    private bool Allows(TaskType type) => type == TaskType.None || CanDoTask(type);

    /// <summary>
    /// One allowed type is enough, and an empty list allows nothing.
    /// </summary>
    private bool CanDoAnyTask(IReadOnlyList<TaskType> types)
    {
        for (var i = 0; i < types.Count; i++)
        {
            if (Allows(types[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The sort is stable, so works of equal priority keep their order in WorkBasic.list.
    /// </summary>
    private List<(WorkBasic Work, int Priority)> SortWorks() =>
    [
        .. WorkBasic.list
            .Where(work => Allows(work.taskType))
            .Select(work => (Work: work, Priority: GetEffectivePriority(work)))
            .OrderByDescending(entry => entry.Priority),
    ];

    /// <summary>
    /// TryAdd keeps the entries that are already there and fills only the gaps, so a second call
    /// overwrites nothing.
    /// </summary>
    private void FillTaskDefaults()
    {
        foreach (var type in Enum.GetValues<TaskType>().Where(type => type != TaskType.None))
        {
            TaskAssignments.TryAdd(type, Task.DEFAULT_TASK_ASSIGNMENT);
            TaskPriorityRanks.TryAdd(
                type, Task.DefaultTaskPriority.GetValueOrDefault(type, ColonistManager.NumPlayerTaskTypes));
        }
        InvalidateWorkPrioCache();
    }
}
