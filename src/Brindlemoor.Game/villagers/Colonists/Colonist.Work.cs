/*
 * Starts and stops a villager's work. StartWork checks CanDoWork, ends the previous work through
 * StopWork, then records the new one and announces it. ColonistManager listens to both events to
 * track who works where.
 */
namespace Steadfold;

public partial class Colonist
{
    public event Action<Colonist, WorkBasic>? onStartWork;

    public event Action<Colonist>? onStopWork;

    public WorkBasic? current_work { get; private set; }

    public Interactable? work_target { get; private set; }

    public static int CountWorkingOn(Interactable target) => ColonistManager.Existing?.CountWorkingOn(target) ?? 0;

    public WorkBasic? GetWork() => current_work;

    public Interactable? GetWorkTarget() => work_target.OrNull();

    public bool IsWorking() => current_work != null;

    public bool CanDoWork(WorkBasic? work, Interactable? target)
    {
        if (work == null)
        {
            CrashLog.Error($"[Colonist.CanDoWork] work is null for {character.FullName}");
            return false;
        }
        return IsPresent && SData.IsActionEnabled(work.id) && work.CanDoWork(this, target)
            && CanDoAnyTask(work.GetTaskTypes(target));
    }

    /// <summary>
    /// A refused work leaves the present one running, since both checks return before StopWork.
    /// </summary>
    public void StartWork(WorkBasic? work, Interactable? target)
    {
        if (work == null)
        {
            CrashLog.Error($"[Colonist.StartWork] work is null for {character.FullName}, target={target}");
            return;
        }
        if (!CanDoWork(work, target))
        {
            CrashLog.Error($"[Colonist.StartWork] CanDoWork false for {character.FullName}, work={work}, "
                + $"target={target}, actionEnabled={SData.IsActionEnabled(work.id)}");
            return;
        }
        StopWork();
        // Work and target are set before the event, because the manager's handler reads the target
        // back from GetWorkTarget.
        current_work = work;
        work_target = target;
        work.StartWork(this);
        onStartWork?.Invoke(this, work);
    }

    /// <summary>
    /// Also runs with no work in hand: it still cancels auto orders and raises onStopWork, so
    /// listeners must cope with a villager that had none.
    /// </summary>
    public void StopWork()
    {
        current_work?.StopWork(this);
        character.CancelAutoOrders();
        current_work = null;
        work_target = null;
        onStopWork?.Invoke(this);
    }
}
