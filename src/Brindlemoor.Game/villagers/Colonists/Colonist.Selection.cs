/*
 * Turns selection and right clicks into orders for villagers. While it listens, each villager
 * hears every right click and acts only if it is in the shared selected_list, so one click moves
 * the whole group. With shift held the order joins the queue; otherwise it replaces what was
 * there.
 */
namespace Steadfold;

public partial class Colonist
{
    private const float FormationSideStep = 2;
    private const float FormationRowDepth = 4;

    private TheControls? controls;

    private bool QueuesOrders => controls.OrNull()?.hold_shift == true;

    /// <summary>The player's order to do the first thing that can be done at a target.</summary>
    public void Interact(Interactable target)
    {
        StopWork();
        // Should no action be found, the order still becomes a walk to the target.
        var action = character.GetPriorityAction(target);
        if (QueuesOrders)
        {
            OrderNext(action, target);
        }
        else
        {
            Order(action, target);
        }
        target.Target(character);
    }

    /// <summary>The player's order to walk to a point, in formation with the other selected villagers.</summary>
    public void MoveTo(Vector3 point)
    {
        StopWork();
        if (QueuesOrders)
        {
            // The place is worked out at the click, from where the group stands then, and not when
            // the queued walk begins.
            character.OrderMoveToNext(FormationPlace(point));
        }
        else
        {
            character.OrderMoveTo(FormationPlace(point));
        }
    }

    private Vector3 FormationPlace(Vector3 point)
    {
        var index = selected_list.IndexOf(this);
        // A villager that is alone or not selected goes to the exact point.
        if (index < 0 || selected_list.Count < 2)
        {
            return point;
        }
        var sum = selected_list.Aggregate(Vector3.Zero, (total, colonist) => total + colonist.Transform.Position);
        var ahead = ((point - sum / selected_list.Count) with { Y = 0 }).Normalized();
        var side = Vector3.Cross(Vector3.UnitY, ahead) * (index % 2 == 0 ? -FormationSideStep : FormationSideStep);
        // Integer division puts villagers into rows of two: indexes 0 and 1 are in row 0, while 2
        // and 3 are in row 1, set back by 4. Within a row, even and odd indexes step to opposite
        // sides.
        return point + side - ahead * FormationRowDepth * (index / 2);
    }

    private void ListenToSelection()
    {
        Selectable.onSelect += OnSelect;
        Selectable.onUnselect += OnUnselect;
        // Kept in a field so that the handlers are later taken off the same instance that they
        // were added to.
        controls = TheControls.instance;
        controls?.onRClickFloor += OnRightClickFloor;
        controls?.onRClickSelect += OnRightClickObject;
    }

    private void StopListeningToSelection()
    {
        // Also leaves selected_list, which is shared and would otherwise keep hold of this
        // villager.
        OnUnselect();
        controls?.onRClickFloor -= OnRightClickFloor;
        controls?.onRClickSelect -= OnRightClickObject;
    }

    private void OnSelect()
    {
        // Keeps each villager in the list once, as the formation relies on its index and on the
        // count.
        if (!selected_list.Contains(this))
        {
            selected_list.Add(this);
        }
    }

    private void OnUnselect() => selected_list.Remove(this);

    private void OnRightClickFloor(Vector3 point)
    {
        if (selected_list.Contains(this))
        {
            MoveTo(point);
        }
    }

    private void OnRightClickObject(SelectableDeprecated clicked, Vector3 point)
    {
        // A click on the villager itself, or on something without an Interactable, counts as a
        // click on the floor beneath.
        if (selected_list.Contains(this) && clicked != Selectable && clicked.Get<Interactable>() is { } target)
        {
            Interact(target);
        }
        else
        {
            OnRightClickFloor(point);
        }
    }
}
