using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Takes down a marked building and carries off its materials.</summary>
public class ActionDestruction : ActionBasic
{
    private const float StorageRange = 999;

    public ActionBasic? ActionStore;

    public override bool UsesSwingProgress => true;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && target.Construction?.IsDeconstructing() == true;

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (target.OrNull()?.Construction is { } building)
        {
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
        if (character.GetActionProgress() <= 1)
        {
            return;
        }

        var refund = building.Deconstruct();
        character.inventory?.AddItems(refund);
        // The building lasts until the end of the frame, in which a helper's hit would refund it again.
        Character.GetAllTargeting(target!).ForEach(worker => worker.Stop());
        if (character.inventory?.IsMax() == true
            && Storage.GetNearestActive(character.Transform.Position, StorageRange) is { } storage)
        {
            character.OrderInterupt(ActionStore, storage.interact);
        }
    }
}
