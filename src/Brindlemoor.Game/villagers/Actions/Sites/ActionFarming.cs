/*
 * Gives planting and reaping their shared course: time becomes swing progress, hits add it to the
 * character's action progress, and passing 1 completes the plot and stops the farmer. Subclasses
 * supply only the readiness test, the pace and the final effect.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>One unit of work on a farm plot, after which the farmer stops.</summary>
public abstract class ActionFarming : ActionBasic
{
    public string work_anim = "farm";

    public override bool UsesSwingProgress => true;

    public override int GetActionTier(Character character, Interactable? target) =>
        FarmAt(target)?.Crop.Tier ?? Character.NoTier;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && FarmAt(target) is { } farm && IsReady(farm);

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (FarmAt(target) is not { } farm)
        {
            character.Stop();
            return;
        }
        character.AddSwingProgress(HoursThisFrame * UnitsPerHour(farm, character.GetBonusMult(MainBonusType, farm.Crop.Tier)));
        Train(character, SkillType.Farming);
    }

    public override void OnSwingHit(Character character, Interactable? target, float chunk)
    {
        if (FarmAt(target) is { } farm)
        {
            character.AddActionProgress(chunk);
            // Two hits of 0.5 make exactly 1 and do not finish the plot; a third does. Any surplus
            // is lost when the farmer stops.
            if (character.GetActionProgress() <= 1)
            {
                return;
            }
            Complete(character, farm);
        }
        character.Stop();
    }

    /// <summary>
    /// Asked before each update too, so a plot that stops being ready ends the work.
    /// </summary>
    protected abstract bool IsReady(Farm farm);

    /// <summary>
    /// One unit is a whole plot, so a result of 0.5 means about two game hours of work.
    /// </summary>
    protected abstract float UnitsPerHour(Farm farm, float bonus);

    protected abstract void Complete(Character farmer, Farm farm);

    private static Farm? FarmAt(Interactable? target) => target.OrNull()?.Get<Farm>();
}
