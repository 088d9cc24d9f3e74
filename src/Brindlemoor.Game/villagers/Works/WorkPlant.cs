/*
 * Handles both ends of a crop's life on a Farm. The search and CanDoWork only establish that the
 * farm is ready for some action; StartWork decides which one from the farm's state at that moment.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Sows empty plots and reaps ripe ones.</summary>
public class WorkPlant : WorkBasic
{
    public ActionBasic? ActionPlant;
    public ActionBasic? ActionReap;

    public override bool IsColonistDependent => true;

    /// <summary>
    /// The crop's level requirement applies to reaping as well as to planting.
    /// </summary>
    public override bool CanDoWork(Colonist colonist, [NotNullWhen(true)] Interactable? target) =>
        target.OrNull()?.Get<Farm>() is { ReadyForAction: true } farm
        && LockManager.HasLevelRequirement(farm.Crop, colonist) && base.CanDoWork(colonist, target);

    public override Interactable? FindBestTarget(Vector3 position, Colonist colonist) =>
        Farm.GetNearestReadyForColonist(position, colonist, range)?.Get<Interactable>();

    public override void StartWork(Colonist colonist)
    {
        var target = colonist.GetWorkTarget();
        var farm = target?.Get<Farm>();
        // Reaping is tested before planting. The last arm also takes a null farm, leaving the
        // choice to the character.
        var action = farm switch
        {
            { ReadyToReap: true } => ActionReap,
            { ReadyToPlant: true } => ActionPlant,
            _ => colonist.character.GetPriorityAction(target),
        };
        // Catches an unset ActionReap or ActionPlant as well as a fallback that found nothing.
        if (action == null)
        {
            CrashLog.Error(
                $"[WorkPlant.StartWork] no action found for {colonist.character.FullName}, target={target}, farm={farm}");
        }
        colonist.AutoOrder(action, target);
    }
}
