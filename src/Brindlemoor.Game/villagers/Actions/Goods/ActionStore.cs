using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Unloads what a character carries into a storage.</summary>
public class ActionStore : ActionBasic
{
    private const float UnloadSeconds = 0.2f;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && CanUnload(character, target);

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        if (target?.Get<Storage>() is not { } storage)
        {
            return;
        }
        character.FaceToward(target.Transform.Position);
        character.WaitFor(UnloadSeconds, () =>
        {
            // A wait runs on through a pause, in which the player may have removed the storage.
            if (storage.Exists())
            {
                character.inventory?.TransferAll(storage.inventory);
            }
            Finish(character);
        });
    }

    internal static bool CanUnload(Character character, Interactable target) =>
        target.Get<Storage>()?.IsActive() == true && character.inventory?.IsEmpty() == false;
}
