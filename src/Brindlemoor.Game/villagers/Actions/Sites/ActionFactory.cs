/*
 * Has a colonist work a factory and carry off its products. StartAction lets the factory choose a
 * recipe, UpdateAction turns time into swing progress at a pace set by the recipe's skill, and
 * OnSwingHit passes that progress to the factory. Products move to the worker on each update and
 * once more in StopAction. CanDoAction is asked before each update, so a full inventory or a
 * factory that cannot produce ends the work.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Works a workshop or kitchen, and takes what it makes.</summary>
public class ActionFactory : ActionBasic
{
    public string work_anim = "work";

    public override bool UsesSwingProgress => true;

    public override ActionFXData? GetActionFXData(Character character, Interactable? target) =>
        FactoryAt(target)?.ActionFXData;

    public override int GetActionTier(Character character, Interactable? target) =>
        FactoryAt(target)?.selected_item?.UnlockTier ?? Character.NoTier;

    /// <summary>
    /// The check for a colonist is what allows StartAction and UpdateAction to pass
    /// character.colonist on as non-null.
    /// </summary>
    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && target.Factory is { } factory && factory.CanProduce()
        && character.inventory?.IsMax() == false && character.colonist.Exists() && factory.CanBeUsed(character.colonist);

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        FactoryAt(target)?.SmartSelect(character.colonist!);
        EnjoyFurniture(character, target);
    }

    public override void StopAction(Character character, Interactable? target)
    {
        base.StopAction(character, target);
        // The product of the last ingredients is made just as the work ends, and a workshop's store is not saved. So
        // the worker takes all of it, even what does not fit.
        if (FactoryAt(target)?.inventory is { } products && character.inventory is { } arms)
        {
            // The items are added before the store is emptied, since clearing it first would leave
            // nothing to hand over.
            arms.AddItems(products.GetItems());
            products.RemoveAllItems();
        }
    }

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (!target.Exists())
        {
            CrashLog.Error($"[ActionFactory.UpdateAction] target destroyed for {character.FullName}");
            character.Stop();
            return;
        }
        var factory = target.Factory;
        // Character.UpdateAction has just seen CanDoAction succeed, so a stall here is unexpected
        // and is logged. The worker is not stopped at this point; the next CanDoAction decides
        // that.
        if (factory?.selected_item is not { } recipe || !factory.CanProduce())
        {
            CrashLog.Error($"[ActionFactory.UpdateAction] production stalled for {character.FullName}, factory={factory}, "
                + $"data={factory?.selected_item}, canProduce={factory?.CanProduce()}, target={target}");
            return;
        }

        // The recipe is chosen again only at zero progress, so a product already begun is not
        // swapped for another halfway.
        if (factory.progress == 0)
        {
            factory.SmartSelect(character.colonist!);
        }
        var skill = CraftData.GetSkillType(factory.selected_item);
        // Recipes of any other skill run at pace 1 under BonusType.None.
        var (bonusType, pace) = skill switch
        {
            SkillType.Cooking => (BonusType.CookSpeed, PacingConfig.CookingSpeedMultiplier),
            SkillType.Building => (BonusType.BuildingMaterialsSpeed, PacingConfig.BuildingMaterialSpeedMultiplier),
            _ => (BonusType.None, 1),
        };
        var bonus = character.GetBonusMult(bonusType, GetActionTier(character, target), target, recipe);
        character.AddSwingProgress(pace * bonus * HoursThisFrame);
        // Emptying the store on each update fills the worker's inventory, and CanDoAction reads
        // that inventory to decide when to stop.
        factory.inventory?.TransferAll(character.inventory!);
        Train(character, skill);
    }

    public override void SlowUpdateAction(Character character, Interactable? target) => EnjoyFurniture(character, target);

    public override void OnSwingHit(Character character, Interactable? target, float chunk)
    {
        if (FactoryAt(target) is not { } factory)
        {
            ReportMissing(nameof(OnSwingHit), "Factory component", character, target);
            character.Stop();
        }
        else if (factory.CanProduce())
        {
            factory.AddWorkerProgressChunk(chunk);
        }
    }

    private static Factory? FactoryAt(Interactable? target) => target.OrNull()?.Factory;
}
