/*
 * Runs one attack order through CharacterAttack. StartAction draws the weapon and faces the
 * target, UpdateAction strikes, follows or turns to the loot, and StopAction puts the tools away.
 * Timing and damage belong to CharacterAttack; this action only decides when to begin a strike.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Strikes at a target whenever the cooldown allows, and follows it when it is out of reach.</summary>
public class ActionAttack : ActionBasic
{
    private const float LootRange = 3;

    public GroupData? weapon;

    /// <summary>The resources that a kill leaves to be gathered.</summary>
    public GroupData? loot_gather;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && character.Attack?.CanAttack(target.Destructible) == true;

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        character.HideTools();
        character.ShowTool(weapon);
        if (target.Exists())
        {
            character.FaceToward(target.Transform.Position);
        }
    }

    public override void StopAction(Character character, Interactable? target)
    {
        character.StopAnimate();
        character.HideTools();
    }

    public override void UpdateAction(Character character, Interactable? target)
    {
        // A target that is missing, dead or has no Destructible ends the fight.
        if (target.OrNull()?.Destructible is not { dead: false } prey)
        {
            GatherLoot(character);
        }
        else if (character.Attack is { } attack && attack.IsCooldownReady())
        {
            // Reached only with the cooldown ready, so a target that walks off is not followed
            // before then.
            if (attack.IsAttackTargetInRange(target))
            {
                attack.AttackStrike(prey);
            }
            else
            {
                character.Stop();
                character.OrderInterupt(this, target);
            }
        }
    }

    private void GatherLoot(Character character)
    {
        character.Stop();
        // Searches around the last target and not the character, which may have shot from afar.
        if (Gatherable.GetNearest(loot_gather, character.GetLastTargetPos(), LootRange) is { } loot
            && Get<ActionGather>() is { } gather)
        {
            character.OrderInterupt(gather, loot.interact);
        }
    }
}
