using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Dev;

/// <summary>Stands still for a moment. The order buttons need an action without a target, and the game ships none.</summary>
public sealed class ActionStandBy : ActionBasic
{
    private const float Seconds = 5;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) => target is null;

    public override void StartAction(Character character, Interactable? target) =>
        RunActionEffectAfterSeconds(character, target, Seconds, () => Finish(character));
}
