/*
 * Passes orders on to the villager's character and keeps the player's apart from those of the work
 * system. The player's orders stop the current work first; the automatic ones leave it running and
 * are marked, so that StopAutoAction can later remove them without touching the player's.
 */
namespace Steadfold;

public partial class Colonist
{
    public void Order(ActionBasic? action, Interactable? target = null)
    {
        StopWork();
        character.Order(action, target);
    }

    public void OrderInterupt(ActionBasic? action, Interactable? target = null)
    {
        StopWork();
        character.OrderInterupt(action, target);
    }

    public void OrderNext(ActionBasic? action, Interactable? target = null)
    {
        // Work stops at once, even though the order itself may have to wait its turn in the queue.
        StopWork();
        character.OrderNext(action, target);
    }

    /// <summary>
    /// Replaces the whole queue, including orders that the player has given.
    /// </summary>
    public void AutoOrder(ActionBasic? action, Interactable? target) => character.Order(action, target, automatic: true);

    public void AutoOrderInterupt(ActionBasic? action, Interactable? target) =>
        character.OrderInterupt(action, target, automatic: true);

    public void AutoOrderNext(ActionBasic? action, Interactable? target) =>
        character.OrderNext(action, target, automatic: true);

    public void StopAutoAction() => character.CancelAutoOrders();

    public ActionBasic? GetAction() => character.GetAction();

    public Interactable? GetActionTarget() => character.GetActionTarget();

    public ActionBasic? GetCurrentAction() => character.GetCurrentAction();

    public Interactable? GetCurrentActionTarget() => character.GetCurrentActionTarget();

    public bool IsIdle() => character.IsIdle();

    public bool IsAuto() => character.IsAutoAction();

    public bool IsManual() => !IsAuto();
}
