/*
 * Turns a gatherer's time into single items taken from a resource. UpdateAction feeds the swing
 * tracker at the resource's own harvest speed, and OnSwingHit exchanges whole units of action
 * progress for items. The gatherer's load is checked only in CanDoAction, which
 * Character.UpdateAction asks before each update, so the work ends there and not in the middle of
 * a hit.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Chops or mines a resource until it is used up or the gatherer is laden.</summary>
public class ActionGather : ActionBasic
{
    public override bool UsesSwingProgress => true;

    public override ActionFXData? GetActionFXData(Character character, Interactable? target) =>
        target.OrNull()?.Gatherable?.item?.overrideGatherFX ?? actionFXData;

    public override int GetActionTier(Character character, Interactable? target) =>
        target.OrNull()?.Gatherable?.EffectiveTier ?? Character.NoTier;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target)
    {
        if (!base.CanDoAction(character, target))
        {
            return false;
        }
        if (target.Gatherable is not { } resource)
        {
            ReportMissing(nameof(CanDoAction), "Gatherable", character, target);
            return false;
        }
        return resource.CanHarvest(character) && character.inventory?.IsMax() == false;
    }

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (RequireResource(nameof(UpdateAction), character, target) is { } resource)
        {
            var bonus = character.GetBonusMult(MainBonusType, resource.EffectiveTier, target, resource.item);
            character.AddSwingProgress(bonus * HoursThisFrame * resource.harvest_speed);
            Train(character, SkillType.Gathering);
        }
    }

    public override void OnSwingHit(Character character, Interactable? target, float chunk)
    {
        if (RequireResource(nameof(OnSwingHit), character, target) is not { } resource)
        {
            return;
        }
        character.AddActionProgress(chunk);
        // One hit can yield several items: 0.6 left over plus a chunk of 1.8 makes 2.4, which
        // gives two and keeps 0.4 for the next hit. CanHarvest is asked on each round because each
        // round reduces the resource.
        while (character.GetActionProgress() > 1 && resource.CanHarvest(character))
        {
            character.AddActionProgress(-1);
            // A unit without an item still uses up the resource and the progress, so the loop
            // moves on.
            if (resource.GetHarvestItem() is { } item)
            {
                character.inventory?.AddItem(item, 1);
            }
            resource.AddValue(-1);
        }
    }

    /// <summary>
    /// Reports and stops the character on null, so callers need only skip their work.
    /// </summary>
    private Gatherable? RequireResource(string operation, Character character, Interactable? target)
    {
        var resource = target.OrNull()?.Gatherable;
        if (resource is null)
        {
            ReportMissing(operation, "Gatherable component", character, target);
            character.Stop();
        }
        return resource;
    }
}
