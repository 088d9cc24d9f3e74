/*
 * Keeps the register of villagers and the record of who works on what. RegisterColonist hooks a
 * villager's work events, and from then on OnStartWork and OnStopWork keep working_colonists and
 * assigned_colonists in step through AssignColonist and UnassignColonist. The counting methods
 * read assigned_colonists, so they see only works begun with a target.
 */
namespace Steadfold;

/// <summary>Knows every villager and who works where, and hands out work twice a game second.</summary>
public partial class ColonistManager : SceneSingleton<ColonistManager>
{
    public const int PLAYER_WORK_PRIORITY_MIN = 100000;
    public const int PLAYER_WORK_PRIORITY_MAX = 100999;
    public const int MAX_EFFECTIVE_PRIORITY = 199999;
    /// <summary>
    /// As wide as the player band from 100000 to 100999, so a better rank outweighs any priority
    /// inside it: 100000 + 2000 beats 100999 + 1000.
    /// </summary>
    public const int RANK_BOOST_PER_LEVEL = 1000;

    public readonly OrderedSet<Colonist> registeredColonists = [];

    /// <summary>The villagers that count towards the population targets. The dead stay in it.</summary>
    public readonly OrderedSet<Colonist> unlockedColonists = [];

    /// <summary>The villagers that have a work, each with the target that it is assigned to.</summary>
    private readonly Dictionary<Colonist, Interactable?> working_colonists = [];

    /// <summary>
    /// The reverse of working_colonists. It keeps no empty lists, and a villager whose work has no
    /// target is missing from it.
    /// </summary>
    private readonly Dictionary<Interactable, List<Colonist>> assigned_colonists = [];

    /// <summary>Raised before a new villager has its race, name and skills.</summary>
    public event Action<Colonist>? OnRegisterColonist;

    /// <summary>
    /// One less than the enum, as TaskType.None is no task for the player to rank.
    /// </summary>
    public static int NumPlayerTaskTypes { get; } = Enum.GetValues<TaskType>().Length - 1;

    public static ColonistManager? instance => Existing;

    public OrderedSet<Colonist> RegisteredColonists => registeredColonists;

    public OrderedSet<Colonist> UnlockedColonists => unlockedColonists;

    public static ColonistManager Get() => Instance;

    public bool IsTaskPriorityRankingEnabled() => WorkManager.Instance.IsTaskPriorityRankingEnabled();

    public void SetTaskPriorityRankingEnabled(bool enabled) => WorkManager.Instance.SetTaskPriorityRankingEnabled(enabled);

    public List<WorkBasic> GetPrioritySortedWork() => WorkBasic.list;

    public void RegisterColonist(Colonist colonist)
    {
        // A second registration must stop here, or the handlers would run twice for each event.
        if (!registeredColonists.Add(colonist))
        {
            return;
        }
        if (colonist.WasUnlocked)
        {
            unlockedColonists.Add(colonist);
        }
        colonist.onStartWork += OnStartWork;
        colonist.onStopWork += OnStopWork;
        OnRegisterColonist?.Invoke(colonist);
    }

    public void UnregisterColonist(Colonist colonist)
    {
        if (registeredColonists.Remove(colonist))
        {
            colonist.onStartWork -= OnStartWork;
            colonist.onStopWork -= OnStopWork;
            // Must be done by hand, as the handler that would do it on a stop has just been
            // removed.
            UnassignColonist(colonist);
        }
    }

    public void AssignColonist(Colonist colonist, Interactable? target)
    {
        // Leaving the old target first keeps a villager in at most one list.
        UnassignColonist(colonist);
        working_colonists[colonist] = target;
        if (target is not null)
        {
            if (!assigned_colonists.TryGetValue(target, out var workers))
            {
                assigned_colonists[target] = workers = [];
            }
            workers.Add(colonist);
        }
    }

    public void UnassignColonist(Colonist colonist)
    {
        if (working_colonists.Remove(colonist, out var target) && target is not null)
        {
            // The key is present, because AssignColonist fills both maps together.
            var workers = assigned_colonists[target];
            workers.Remove(colonist);
            if (workers.Count == 0)
            {
                assigned_colonists.Remove(target);
            }
        }
    }

    public bool IsAssigned(Colonist colonist) => working_colonists.ContainsKey(colonist);

    /// <summary>
    /// A copy, so that a caller can stop these villagers while walking the result.
    /// </summary>
    public List<Colonist> GetWorkingOn(Interactable target) => [.. assigned_colonists.GetValueOrDefault(target) ?? []];

    /// <summary>Villagers who only idle at the target do not count.</summary>
    public int CountWorkingOn(Interactable target) =>
        CountAssigned(target, static colonist => colonist.GetAction() is not ActionIdle);

    public int CountColonistsDoingAction<T>(Interactable target)
        where T : ActionBasic =>
        CountAssigned(target, static colonist => colonist.GetAction() is T);

    private int CountAssigned(Interactable target, Func<Colonist, bool> counts) =>
        assigned_colonists.GetValueOrDefault(target)?.Count(counts) ?? 0;

    private void OnStartWork(Colonist colonist, WorkBasic work) => AssignColonist(colonist, colonist.GetWorkTarget());

    private void OnStopWork(Colonist colonist) => UnassignColonist(colonist);
}
