/*
 * Turns a builder's time into progress on a construction site. StartAction pays the cost if nobody
 * has yet, UpdateAction gathers progress in the swing tracker, and OnSwingHit moves it to the site
 * in chunks. The site holds the progress, so the work of several builders, or of one who returns,
 * adds up. The hit that completes the site also stops the builder and may send them on to work
 * there.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Pays for a building site and works on it until it stands.</summary>
public class ActionBuild : ActionBasic
{
    public string build_anim = "build";
    public GroupData? build_tool;

    public override bool UsesSwingProgress => true;

    public override int GetActionTier(Character character, Interactable? target) =>
        target.OrNull()?.Construction?.data?.Tier ?? Character.NoTier;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target)
    {
        if (!base.CanDoAction(character, target))
        {
            return false;
        }
        if (target.Construction is not { } site)
        {
            ReportMissing(nameof(CanDoAction), "Construction", character, target);
            return false;
        }
        // A paid site needs no further stock, so others can join or resume it. Completion makes
        // this false, and Character.UpdateAction then stops any other builder still at work.
        return !site.IsBuildMode() && !site.IsCompleted() && (site.HasPaidCost() || site.CanPayBuildCost())
            && LockManager.HasLevelRequirement(site.data, character.colonist) && site.IsReachable(character);
    }

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        if (target?.Construction is not { } site)
        {
            ReportMissing(nameof(StartAction), "Construction component", character, target);
        }
        else if (!site.HasPaidCost())
        {
            site.PayBuildCost();
        }
    }

    public override void UpdateAction(Character character, Interactable? target)
    {
        var bonus = character.GetBonusMult(MainBonusType, GetActionTier(character, target), target);
        character.AddSwingProgress(bonus * HoursThisFrame * PacingConfig.BuildingSpeedMultiplier);
        Train(character, SkillType.Building);
    }

    public override void OnSwingHit(Character character, Interactable? target, float chunk)
    {
        if (target.OrNull()?.Construction is not { } site)
        {
            ReportMissing(nameof(OnSwingHit), "Construction component", character, target);
            character.Stop();
            return;
        }
        site.AddProgress(chunk);
        if (!site.IsCompleted())
        {
            return;
        }

        // Asked before stopping, which forgets who gave the order.
        var wasOrdered = character.colonist?.IsAuto() != true;
        // Stop clears the current and next action, so the follow-up order has to come after it.
        character.Stop();
        // Builders who chose the work themselves get no follow-up, and neither do those with
        // orders waiting.
        if (wasOrdered && character.CountQueuedOrders() == 0 && FirstUseOf(site) is { } action)
        {
            character.Order(action, target);
        }
    }

    /// <summary>
    /// A building with both components is worked as a factory, and one with neither gives null. The
    /// cast gives the two unrelated action types a common type for the ?? operator.
    /// </summary>
    private static ActionBasic? FirstUseOf(Construction building) =>
        (building.Get<Factory>().Exists() ? Get<ActionFactory>() : null)
        ?? (ActionBasic?)(building.Get<GatherBuilding>().Exists() ? Get<ActionGather>() : null);
}
