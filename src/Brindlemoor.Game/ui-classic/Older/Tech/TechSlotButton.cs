/*
 * Polls TechManager on each update and passes the state of one tech on to the TechSlot on the same
 * object. It also turns the slot's press into its own onClick, which TechPanel listens to. A
 * button without a tech does neither.
 */
namespace Steadfold;

/// <summary>Binds the slot beside it to one tech, and keeps it in step with the research.</summary>
public class TechSlotButton : Component
{
    public TechData? tech;

    private TechSlot slot = null!;

    public event Action<TechSlot>? onClick;

    public TechSlot GetSlot() => slot;

    /// <summary>
    /// Passes on its own slot rather than the pressed one, as listeners need the TechSlot type to
    /// read the tech.
    /// </summary>
    public void OnClick(UISlot pressed)
    {
        if (tech is not null)
        {
            onClick?.Invoke(slot);
        }
    }

    protected override void OnCreate()
    {
        slot = Require<TechSlot>();
        slot.onClick += OnClick;
    }

    protected override void OnStart()
    {
        if (tech is not null)
        {
            slot.SetSlot(tech);
        }
    }

    protected override void OnUpdate()
    {
        if (tech is null)
        {
            return;
        }
        var research = TechManager.Get();
        slot.SetCompleted(research.IsTechCompleted(tech));
        // A tech that was started is not dimmed, even if its requirements are not met.
        slot.SetLocked(!research.HasTechRequirements(tech) && !research.IsTechStarted(tech));
        if (research.IsTechResearch(tech))
        {
            slot.SetProgress(research.GetTechProgressPercent(tech));
        }
        else
        {
            slot.HideProgress();
        }
    }
}
