using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>A kind of job that villagers seek: it finds targets and orders the action. All villagers share one asset.</summary>
public class WorkBasic : Asset
{
    private static readonly Catalogue<WorkBasic> Catalogue =
        new(work => work.id, Comparer<WorkBasic>.Create((a, b) => b.priority.CompareTo(a.priority)));

    public string id = "";

    /// <summary>Higher is sought first.</summary>
    public int priority;

    public float range = 100;
    public TaskType taskType;

    private TaskType[]? _taskTypes;

    /// <summary>Every work, the highest priority first.</summary>
    public static List<WorkBasic> list => Catalogue.All;

    public virtual bool RequiresReachableTarget => true;

    /// <summary>Targets come from <see cref="FindBestTarget"/> and not from <see cref="FindAllValidTargets"/>.</summary>
    public virtual bool IsColonistDependent => false;

    public static void Load(string folder) => Catalogue.Load(folder);

    public static List<WorkBasic> GetAll() => list;

    public static WorkBasic? Get(string? id) => Catalogue.Get(id);

    public static T? Get<T>()
        where T : WorkBasic =>
        (T?)list.Find(static work => work is T);

    public virtual int GetPriority() => priority;

    public virtual IReadOnlyList<TaskType> GetTaskTypes(Interactable? target) => _taskTypes ??= [taskType];

    /// <summary>What <see cref="CanDoWork"/> asks of the villager whatever the target; false spares the search.</summary>
    public virtual bool WantsWork(Colonist colonist) => true;

    public virtual bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        target.Exists() && !target.IsInteractFull(colonist.character) && IsInReach(colonist, target);

    public bool IsInReach(Colonist colonist, Interactable target) =>
        !RequiresReachableTarget || colonist.character.CanReach(target);

    public virtual Interactable? FindBestTarget(Vector3 position, Colonist colonist) => null;

    /// <summary>Appends the targets that are the same for every villager.</summary>
    public virtual void FindAllValidTargets(List<Interactable> results)
    {
    }

    public virtual void StartWork(Colonist colonist)
    {
    }

    public virtual void UpdateWork(Colonist colonist)
    {
    }

    public virtual void StopWork(Colonist colonist)
    {
    }
}
