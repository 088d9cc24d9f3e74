using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>What a character does at one target. All characters share one asset, so it keeps nothing of any of them.</summary>
public class ActionBasic : Asset
{
    public const float BaseSwingAnimationSpeed = 2;

    private static readonly Catalogue<ActionBasic> Catalogue = new(action => action.id);

    public string id = "";
    public ActionFXData? actionFXData;

    /// <summary>The bonus that scales this action's progress and swing rate.</summary>
    public BonusType MainBonusType;

    public static List<ActionBasic> list => Catalogue.All;

    /// <summary>The look may change while the action runs, so the character asks for it again and again.</summary>
    public virtual bool HasDynamicFX => false;

    /// <summary>Progress is gathered between swings and reaches the target at each hit.</summary>
    public virtual bool UsesSwingProgress => false;

    protected static float HoursThisFrame => TheGame.Get().GetGameHoursThisFrame();

    public static void Load(string folder) => Catalogue.Load(folder);

    public static List<ActionBasic> GetAll() => list;

    public static ActionBasic? Get(string? id) => Catalogue.Get(id);

    public static T? Get<T>()
        where T : ActionBasic =>
        (T?)list.Find(static action => action is T);

    /// <summary>Also asked before the walk begins, when there is no target yet.</summary>
    public virtual ActionFXData? GetActionFXData(Character character, Interactable? target) => actionFXData;

    public virtual int GetActionTier(Character character, Interactable? target) => Character.NoTier;

    public virtual float GetSkillAnimationSpeedMultiplier(Character character, Interactable? target)
    {
        var tier = GetActionTier(character, target);
        return tier == Character.NoTier || !character.colonist.Exists()
            ? BaseSwingAnimationSpeed
            : SkillBonus.GetSkillMultiplier(MainBonusType, character.colonist, tier, ignoreBonusModifiers: true);
    }

    public virtual bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        character.Exists() && target.Exists() && !target.IsInteractFull(character);

    public virtual void StartAction(Character character, Interactable? target)
    {
        if (target.Exists() && GetActionFXData(character, target) is { } look && look.GetToolSprite() != null)
        {
            StartSwinging(look, character, target);
        }
    }

    public virtual void StopAction(Character character, Interactable? target) => character.fx?.StopSwinging();

    public virtual void UpdateAction(Character character, Interactable? target)
    {
    }

    public virtual void SlowUpdateAction(Character character, Interactable? target)
    {
    }

    /// <summary>Delivers the progress that was made since the last hit.</summary>
    public virtual void OnSwingHit(Character character, Interactable? target, float chunk)
    {
    }

    public virtual void TriggerAction(Character character, Interactable? target, string trigger)
    {
    }

    public void StartSwinging(ActionFXData fxData, Character character, Interactable target) =>
        character.fx?.StartSwinging(fxData, character, target.Transform);

    /// <summary>Makes the character wait, and runs the effect if it is still at this action and still can do it.</summary>
    public void RunActionEffectAfterSeconds(Character character, Interactable? target, float seconds, Action effect) =>
        character.WaitFor(seconds, () =>
        {
            if (character.GetCurrentAction() != this)
            {
                return;
            }
            if (CanDoAction(character, target))
            {
                effect();
                return;
            }
            // No error: two villagers may well reach for the last loaf together.
            Log.Info("[ActionBasic.RunActionEffectAfterSeconds] CanDoAction false post-wait for "
                + $"{character.FullName}, action={this}, target={target}");
            character.Stop();
        });

    protected static void Train(Character character, SkillType skill) =>
        character.colonist?.Skills.AddSkillHours(skill, HoursThisFrame);

    /// <summary>
    /// Gives the villager the comfort of the furniture that it uses. Comfort lasts days and is costly to work out, so
    /// lasting actions renew it in their slow update and not in every frame.
    /// </summary>
    protected static void EnjoyFurniture(Character character, Interactable? target)
    {
        if (target.OrNull()?.Get<Furniture>() is { } furniture)
        {
            character.colonist?.mood.AddMods(furniture.GetUsageMoodMods());
        }
    }

    /// <summary>Stops the character with empty hands.</summary>
    protected static void Finish(Character character)
    {
        character.HideTools();
        character.Stop();
    }

    /// <summary>Reports that the target lacks what this action works on.</summary>
    protected void ReportMissing(string operation, string part, Character character, Interactable? target) =>
        CrashLog.Error($"[{GetType().Name}.{operation}] {part} null on target={target} for {character.FullName}");
}
