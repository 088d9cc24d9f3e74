/*
 * Consumes one kind of item from the village's global inventory in two timed halves. StartAction
 * checks the stock again and books Consume for the midpoint, and the same callback then books the
 * stop. Consume settles the mood or furniture effect first and draws on the stock after that.
 * Because CanDoAction includes the stock, Character.UpdateAction also ends the action as soon as
 * no item is left.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Eats, drinks or smokes from the village stock, at an amenity or on the spot.</summary>
public class ActionUse : ActionBasic
{
    public const float ConsumeAnimationSpeed = 1.25f;

    public GroupData item_group = null!;
    public AttributeType item_attribute;

    /// <summary>How much of the need one use recovers at least, while the stock lasts.</summary>
    public float targetAttributeRecovery;

    public string anim = "";
    public bool CanConsumeWithoutAmenity = true;
    public MoodModData? ConsumerWithoutAmenityMoodMod;

    private static Inventory Stock => InventoryManager.Instance.Global;

    private static float HalfDuration => GameData.Get().ItemUseDuration / 2;

    public bool HasItem() => Stock.HasItemGroup(item_group, 1);

    /// <summary>The tool in the hand is what is being consumed.</summary>
    public override ActionFXData GetActionFXData(Character character, Interactable? target) => new ManualActionFXData
    {
        Sprite = Stock.GetItem(ItemType.Consumable, item_group, item_attribute)?.item.icon,
        ParticleTemplate = actionFXData?.ParticleTemplate,
    };

    public override float GetSkillAnimationSpeedMultiplier(Character character, Interactable? target) =>
        ConsumeAnimationSpeed;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && HasItem();

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        // The character already holds this action by now, so a refusal has to go through Stop to
        // clear it.
        if (!CanDoAction(character, target))
        {
            character.Stop();
            return;
        }
        // With an ItemUseDuration of 4, the item is consumed at 2 and the character stops at 4.
        // The second wait is nested, so it starts only after the item is consumed.
        RunActionEffectAfterSeconds(character, target, HalfDuration, () =>
        {
            Consume(character, target!);
            RunActionEffectAfterSeconds(character, target, HalfDuration, character.Stop);
        });
    }

    private void Consume(Character character, Interactable target)
    {
        // A character as target means that no amenity is in use, so the mood modifier takes the
        // place of the furniture's effect.
        if (target.IsCharacter)
        {
            character.colonist?.mood.AddMod(ConsumerWithoutAmenityMoodMod?.ToMoodMod());
        }
        else
        {
            EnjoyFurniture(character, target);
        }
        character.colonist?.UseUntilRecoeverd(
            Stock, item_group, item_attribute, targetAttributeRecovery, character.GetBonusMult(BonusType.ConsumeChance));
    }
}
