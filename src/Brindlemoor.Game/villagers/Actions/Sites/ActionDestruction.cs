/*
 * Wears down a building that is marked for deconstruction and hands its refund to the worker.
 * Progress builds up on the character, not on the building, and Character.StartAction resets it,
 * so a worker who breaks off starts again from zero.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Takes down a marked building and carries off its materials.</summary>
public class ActionDestruction : ActionBasic
{
    public ActionBasic? ActionStore;

    public override bool UsesSwingProgress => true;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && target.Construction?.IsDeconstructing() == true;

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (target.OrNull()?.Construction is { } building)
        {
            // Dividing by the destruct time makes 1 stand for the whole job: at a time of 2 and a
            // bonus of 1, that is two game hours.
            character.AddSwingProgress(HoursThisFrame * character.GetBonusMult(MainBonusType) / building.GetDestructTime());
        }
        else
        {
            character.Stop();
        }
    }

    public override void OnSwingHit(Character character, Interactable? target, float chunk)
    {
        if (target.OrNull()?.Construction is not { } building)
        {
            character.Stop();
            return;
        }
        character.AddActionProgress(chunk);
        // Progress must pass 1, not just reach it: with chunks of 0.4 the third hit finishes, at
        // 1.2.
        if (character.GetActionProgress() <= 1)
        {
            return;
        }

        var refund = building.Deconstruct();
        character.inventory?.AddItems(refund);
        character.Stop();
        // Only a full load leads to a trip to storage. The order follows Stop, which would
        // otherwise wipe it.
        if (character.inventory?.IsMax() == true
            && Storage.GetNearestActive(character.Transform.Position, Proximity.Anywhere) is { } storage
            && ActionStore?.CanDoAction(character, storage.interact) == true && character.CanReach(storage.interact))
        {
            character.OrderInterupt(ActionStore, storage.interact);
        }
    }
}
