/*
 * Gathers dropped items in a loop. StartAction waits at the item, PickUp moves what fits into the
 * bag, and Return orders the delivery to a storage and then this same action on the next item
 * nearby. A character whose bag is already full skips the pickup and goes straight to Return.
 */
using System.Diagnostics.CodeAnalysis;

namespace Steadfold;

/// <summary>Picks up a dropped item, brings it to storage and goes back for the next.</summary>
public class ActionTake : ActionBasic
{
    private const string TakeAnim = "take";
    private const float TakeSeconds = 1;
    private const float StorageRange = 200;
    private const float NextItemRange = 20;

    /// <summary>
    /// The order given at the storage once something has been picked up.
    /// </summary>
    public ActionBasic? action_return;

    public override bool CanDoAction(Character character, [NotNullWhen(true)] Interactable? target) =>
        base.CanDoAction(character, target) && target.Get<Item>().Exists() && character.inventory?.IsMax() == false;

    public override void StartAction(Character character, Interactable? target)
    {
        base.StartAction(character, target);
        if (character.inventory is not { } bag || bag.IsMax())
        {
            Return(character);
        }
        else if (target?.Get<Item>() is { } item)
        {
            character.PlayAnim(TakeAnim);
            character.FaceToward(target.Transform.Position);
            character.WaitFor(TakeSeconds, () =>
            {
                if (item.Exists())
                {
                    PickUp(item, bag);
                    Return(character);
                }
            });
        }
    }

    public override void StopAction(Character character, Interactable? target) => character.HideTools();

    private static void PickUp(Item item, Inventory bag)
    {
        // Takes the smaller of the stack and what the free cargo allows: from a stack of 10 with
        // room for 6, 6 go into the bag and 4 stay on the ground. The item is removed only when
        // nothing is left.
        var taken = Math.Min(item.quantity, item.data.GetQuantity(bag.CountAvailableCargo()));
        bag.AddItem(item.data, taken);
        item.quantity -= taken;
        if (item.quantity <= 0)
        {
            item.Kill();
        }
    }

    private void Return(Character character)
    {
        // Finish stops the character, so it has to come before the new orders are given.
        Finish(character);
        var position = character.Transform.Position;
        // A missing inventory counts as empty. With nothing to deliver or no active storage in
        // range the loop ends here, and no next item is looked for.
        if (character.inventory?.IsEmpty() != false || Storage.GetNearestActive(position, StorageRange) is not { } storage)
        {
            return;
        }
        character.OrderInterupt(action_return, storage.interact);
        // Orders that are already queued take precedence over the loop. The search starts from
        // where the character stands now, not from the storage.
        if (character.CountQueuedOrders() == 0 && Item.GetNearest(position, NextItemRange) is { } next)
        {
            character.OrderNext(this, next.interact);
        }
    }
}
