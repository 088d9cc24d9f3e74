/*
 * Applies an amenity's rules to a colonist's needs in every update, for as long as one of them
 * restores something the colonist still wants. CanDoAction serves both as the entry test and as
 * the stop condition. Furniture comfort is given at the start and renewed in the slow update, and
 * stopping may add a further mood modifier.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Stays at an amenity, such as a bed, while it restores a need.</summary>
public class ActionRecover : ActionBasic
{
    /// <summary>
    /// Shared by all characters, so it must not be changed for one of them. It has no tool sprite,
    /// so the base start does not begin a swing.
    /// </summary>
    private static readonly ManualActionFXData Asleep = new() { Emotion = EmotionType.Asleep };

    /// <summary>
    /// One rule on energy is enough to show sleep, whatever its rate; other amenities have no look.
    /// </summary>
    public override ActionFXData? GetActionFXData(Character character, Interactable? target) =>
        DataAt(target)?.AttributeModifiers.Exists(rule => rule.Attribute == AttributeType.Energy) == true ? Asleep : null;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target)
    {
        if (!base.CanDoAction(character, target) || character.colonist is not { } colonist || DataAt(target) is not { } data)
        {
            return false;
        }
        // One wanted recovery is enough. An amenity that restores energy and drains another need
        // stays usable while energy is wanted.
        foreach (var rule in data.AttributeModifiers)
        {
            if (rule.WillRecover() && WorkRecover.WantsRecovery(colonist, rule.Attribute))
            {
                return true;
            }
        }
        return false;
    }

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        // Claims only furniture that allows it and claims automatically, and only where the
        // amenity has at least one rule.
        if (DataAt(target) is { AttributeModifiers.Count: > 0 }
            && target?.Get<Furniture>() is { Claimable: true, AutoClaimEnabled: true } furniture)
        {
            furniture.Claim(character);
        }
        EnjoyFurniture(character, target);
    }

    public override void StopAction(Character character, Interactable? target)
    {
        base.StopAction(character, target);
        // Given at every stop, whether or not the need was filled.
        if (DataAt(target)?.MoodModFromUse is { } mod && target?.Get<Furniture>() is { } furniture)
        {
            character.colonist?.mood.AddMod(mod.ToMoodMod(furniture));
        }
    }

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (character.colonist?.attributes is { } needs && DataAt(target) is { } data)
        {
            foreach (var rule in data.AttributeModifiers)
            {
                // Rates are per game hour: 10 per hour over a frame of 0.02 hours adds 0.2.
                // Draining rules are applied too.
                Apply(needs, rule.Attribute, rule.ChangePerGameHour * HoursThisFrame);
            }
        }
        // Tested after the change, so a need satisfied in this frame ends the stay at once. Lost
        // amenity data ends it as well.
        if (!CanDoAction(character, target))
        {
            character.Stop();
        }
    }

    public override void SlowUpdateAction(Character character, Interactable? target) => EnjoyFurniture(character, target);

    private static AmenityData? DataAt(Interactable? target) => target.OrNull()?.Get<Amenity>()?.Data;

    private static void Apply(ColonistAttribute needs, AttributeType attribute, float change)
    {
        needs.AddAttribute(attribute, change);
        // Only a rising need freezes others. The entries are for this frame, so they are added
        // again with each update.
        if (change > 0 && AttributeData.Get(attribute) is { } need)
        {
            foreach (var frozen in need.FreezeAttributesWhileRecovering)
            {
                needs.AttributesFrozenThisFrame.Add(frozen);
            }
        }
    }
}
