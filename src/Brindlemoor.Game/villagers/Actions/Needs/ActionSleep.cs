/*
 * Raises health and energy at hourly rates while a looping animation flag is on. The update does
 * not end the sleep itself; depleted hunger only makes CanDoAction fail.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Sleeps at fixed rates until woken, or until starving.</summary>
public class ActionSleep : ActionBasic
{
    /// <summary>Per game hour.</summary>
    public float health_increase;

    /// <summary>Per game hour.</summary>
    public float energy_increase;

    /// <summary>
    /// Switched on by StartAction and off by StopAction under this same name.
    /// </summary>
    public string anim = "";

    /// <summary>
    /// Comparing with true lets a character without a colonist pass the hunger test.
    /// </summary>
    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && character.colonist?.attributes.IsDepleted(AttributeType.Hunger) != true;

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        character.Animate(anim, true);
    }

    public override void StopAction(Character character, Interactable? target) => character.Animate(anim, false);

    public override void UpdateAction(Character character, Interactable? target)
    {
        if (character.colonist?.attributes is { } needs)
        {
            // At 5 per hour, a frame of 0.1 game hours adds 0.5.
            needs.AddAttribute(AttributeType.Health, health_increase * HoursThisFrame);
            needs.AddAttribute(AttributeType.Energy, energy_increase * HoursThisFrame);
        }
    }
}
