/*
 * Keeps a character's pending orders and decides what a new one does to them: replace them all,
 * cut in at the front or wait at the back. Whether an action can be done is tested when its order
 * is carried out, not when it is queued. An order taken from the front of the queue goes through
 * the same steps as a direct one, and ends in a walk or in an interaction on the spot. The update
 * loop starts the next order whenever the character is idle, so queueing alone is enough to get an
 * order done eventually.
 */
namespace Steadfold;

public partial class Character
{
    private readonly LinkedList<CharacterOrder> action_queue = [];

    public int CountQueuedOrders() => action_queue.Count;

    /// <summary>Drops every other order and carries out this one.</summary>
    public void Order(ActionBasic? action, Interactable? target = null, bool automatic = false)
    {
        CancelOrders();
        ExecuteOrder(action, target, automatic);
    }

    /// <summary>Carries out an order now; the interrupted action resumes after it.</summary>
    public void OrderInterupt(ActionBasic? action, Interactable? target = null, bool automatic = false)
    {
        if (_currentAction != null)
        {
            // The running action goes in before the new order, so that the new one ends up in
            // front: with A running and B waiting, an interruption by C gives C, A, B, and C is
            // taken off at once. The fields are read before StopAction, while they still describe
            // the running action.
            action_queue.AddFirst(new CharacterOrder(_currentAction, action_target, move_target, action_auto));
        }
        action_queue.AddFirst(NewOrder(action, target, automatic));
        StopAction();
        ExecuteNextOrder();
    }

    public void OrderNext(ActionBasic? action, Interactable? target = null, bool automatic = false)
    {
        action_queue.AddLast(NewOrder(action, target, automatic));
        // An idle character takes the front of the queue, which is this order only if nothing else
        // was waiting.
        if (IsIdle())
        {
            ExecuteNextOrder();
        }
    }

    public void OrderMoveTo(Vector3 pos)
    {
        CancelOrders();
        MoveTo(pos);
    }

    /// <summary>
    /// Only queues the point; an idle character sets off on its next update.
    /// </summary>
    public void OrderMoveToNext(Vector3 pos) => action_queue.AddLast(new CharacterOrder(pos));

    public void AttackTarget(Interactable? target)
    {
        // Tested before Order is called, because Order clears the queue: an attack that is refused
        // leaves the present orders alone.
        if (ActionBasic.Get<ActionAttack>() is { } action && action.CanDoAction(this, target))
        {
            Order(action, target);
        }
    }

    public void CancelOrders()
    {
        action_queue.Clear();
        StopAction();
    }

    /// <summary>Keeps the player's orders. A walk goes on even when it is automatic.</summary>
    public void CancelAutoOrders()
    {
        for (var node = action_queue.First; node != null;)
        {
            // Read before the removal, which cuts the node's link to its successor.
            var next = node.Next;
            if (node.Value.automatic)
            {
                action_queue.Remove(node);
            }
            node = next;
        }
        if (action_auto)
        {
            StopAction();
        }
    }

    /// <summary>Carries out an order and leaves the queue alone. One that cannot act still walks to its target.</summary>
    public void ExecuteOrder(ActionBasic? action, Interactable? target = null, bool automatic = false)
    {
        if (action != null && action.CanDoAction(this, target))
        {
            NextAction = action;
            // With no target, or with the character itself as target, there is nowhere to walk and
            // the action begins where it stands.
            if (target.Exists() && target != Interactible)
            {
                MoveToTarget(target, automatic);
            }
            else
            {
                InteractTarget(target, automatic);
            }
        }
        else if (target.Exists())
        {
            WalkWithoutAction(nameof(ExecuteOrder), action, target, automatic);
        }
    }

    public void ExecuteNextOrder()
    {
        if (action_queue.First?.Value is not { } order)
        {
            return;
        }
        // Taken off before it is tried, so a refused order is dropped and not tried again on every
        // update.
        action_queue.RemoveFirst();

        if (order.action != null && order.action.CanDoAction(this, order.target))
        {
            ExecuteOrder(order.action, order.target, order.automatic);
        }
        else if (order.target.Exists())
        {
            WalkWithoutAction(nameof(ExecuteNextOrder), order.action, order.target, order.automatic);
        }
        else
        {
            if (order.action != null)
            {
                CrashLog.Error($"[Character.ExecuteNextOrder] CanDoAction false and no target for {FullName}, "
                    + $"action={order.action}, falling through to MoveTo pos={order.pos}");
            }
            // Reached by bare points, and by orders whose target is missing or has ceased to exist
            // since they were queued.
            MoveTo(order.pos);
        }
    }

    private void WalkWithoutAction(string caller, ActionBasic? refused, Interactable target, bool automatic)
    {
        if (refused != null)
        {
            CrashLog.Error($"[Character.{caller}] CanDoAction false for {FullName}, action={refused}, "
                + $"target={target}, falling through to MoveToTarget");
        }
        MoveToTarget(target, automatic);
    }

    /// <summary>
    /// The position is fixed when the order is made. If the target is gone by the time its turn
    /// comes, the character can still walk to where it stood; without a target the position is the
    /// character's own.
    /// </summary>
    private CharacterOrder NewOrder(ActionBasic? action, Interactable? target, bool automatic) =>
        new(action, target, target.Exists() ? target.Transform.Position : Transform.Position, automatic);
}
