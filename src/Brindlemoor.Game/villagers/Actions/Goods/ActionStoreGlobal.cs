using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Tests whether a character could unload at a storage, and does nothing there.</summary>
public class ActionStoreGlobal : ActionBasic
{
    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && ActionStore.CanUnload(character, target);

    public override void StartAction(Character character, Interactable? target)
    {
    }
}
