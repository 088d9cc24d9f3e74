/*
 * Holds how many worker slots are open at an object and tells whether one more colonist may be
 * assigned. Changes through Workers or SetWorkerAmount are clamped, stored under the object's
 * UniqueID if it has one, and announced. The colonists themselves are not kept here but counted
 * anew through their interaction target on each question.
 */
namespace Steadfold;

/// <summary>Limits how many villagers may work at an object at once.</summary>
[Saved(nameof(Workers))]
public class Workable : Component, ISave
{
    private const string WorkersTag = "workers";

    public int workers_max = 5;
    public bool AssignMaxWorkersOnStart = true;

    private Construction? contruct;
    private UniqueID? uid;

    public event Action? OnWorkerAssigned;

    public Interactable interact { get; private set; } = null!;

    /// <summary>The slots that are open, whether or not anyone fills them.</summary>
    public int workers { get; private set; }

    public int Workers
    {
        get => workers;
        set => SetWorkerAmount(value);
    }

    public SelectableDeprecated Selectable => interact.select;

    public Interactable Interactable => interact;

    public void SetWorkerAmount(int value)
    {
        // With a maximum of 5, a value of 7 becomes 5 and -2 becomes 0.
        workers = Maths.Clamp(value, 0, workers_max);
        uid?.SetInt(WorkersTag, workers);
        OnWorkerAssigned?.Invoke();
    }

    public void SetMaxWorkers() => SetWorkerAmount(workers_max);

    public int GetWorkerAmount() => workers;

    public List<Colonist> GetAssignedWorkers() => ColonistManager.Instance.GetWorkingOn(interact);

    public int CountAssignedWorkers() => Colonist.CountWorkingOn(interact);

    /// <summary>
    /// An object without a Construction counts as finished.
    /// </summary>
    public bool IsValid() => contruct?.IsCompleted() ?? true;

    public bool CanBeAssigned()
    {
        // Free slots are not enough: IsInteractFull counts every character that targets the
        // object, so visitors who are not workers can use up the points too.
        return IsValid() && workers > 0 && CountAssignedWorkers() < workers
            && interact.OnMovableTile() && !interact.IsInteractFull();
    }

    /// <summary>
    /// Lowering the slots from 5 to 2 while 4 work here makes this true; nobody is dismissed by it.
    /// </summary>
    public bool IsOverAssigned() => IsValid() && CountAssignedWorkers() > workers;

    protected override void OnCreate()
    {
        interact = Require<Interactable>();
        contruct = Get<Construction>();
        uid = Get<UniqueID>();
    }

    protected override void OnStart()
    {
        if (uid.Exists() && uid.HasInt(WorkersTag))
        {
            workers = uid.GetInt(WorkersTag);
        }
        if (AssignMaxWorkersOnStart)
        {
            SetMaxWorkers();
        }
    }
}
