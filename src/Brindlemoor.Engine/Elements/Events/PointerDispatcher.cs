/*
 * Keeps the state of each pointer by id and turns every input into at most one hover change, one
 * event for its phase and, on release, a click. Route picks the element under the pointer, lets a
 * captor take its place, and sends the event there. Pressed holds the chain marked on Down, which
 * Release searches for the element to click. Changes of captor go through SetCaptor, which tells
 * the previous holder. An element leaving the document must pass through Forget, or these lists
 * would keep it.
 */
namespace Brindlemoor.Engine.Elements;

/// <summary>Turns a document's raw pointer input into events, hover and press states, capture and clicks.</summary>
internal sealed class PointerDispatcher(Document document)
{
    private readonly Dictionary<int, Pointer> _pointers = [];
    /// <summary>
    /// Reused for each move, so a handler that keeps it will find later values in it.
    /// </summary>
    private readonly PointerMoveEvent _move = new();

    public void Route(in PointerInput input)
    {
        var pointer = PointerWith(input.Id);
        pointer.Input = input;
        var picked = input.Phase == PointerPhase.Cancel ? null : document.Pick(document.FromScreen(input.Position));
        var target = pointer.Captor ?? picked;
        // During a capture hover follows the captor, not what lies beneath; a touch clears it.
        Mark(pointer.Hovered, input.IsTouch ? null : target, ElementStates.Hover);
        switch (input.Phase)
        {
            case PointerPhase.Down:
                var down = Fill(new PointerDownEvent(), pointer);
                if (down.IsPrimary)
                {
                    // Marked before sending, so that handlers of the event already see the pressed
                    // state.
                    Mark(pointer.Pressed, target, ElementStates.Active);
                }
                target?.Send(down);
                break;
            case PointerPhase.Move:
                target?.Send(Fill(_move, pointer));
                break;
            case PointerPhase.Wheel:
                // The wheel goes to what lies beneath, even during a capture.
                picked?.Send(Fill(new WheelEvent(), pointer));
                break;
            case PointerPhase.Up:
                Release(pointer, target, picked);
                break;
            case PointerPhase.Cancel:
                Mark(pointer.Hovered, null, ElementStates.Hover);
                EndPress(pointer);
                break;
        }
    }

    public Element? CaptorOf(int id) => _pointers.GetValueOrDefault(id)?.Captor;

    public void Capture(int id, Element? captor) => SetCaptor(PointerWith(id), captor);

    public void Forget(Element element)
    {
        element.SetState(ElementStates.Hover | ElementStates.Active, false);
        foreach (var pointer in _pointers.Values)
        {
            pointer.Hovered.Remove(element);
            pointer.Pressed.Remove(element);
            if (pointer.Captor == element)
            {
                SetCaptor(pointer, null);
            }
        }
    }

    private void Release(Pointer pointer, Element? target, Element? picked)
    {
        var up = Fill(new PointerUpEvent(), pointer);
        target?.Send(up);
        // Releasing another button leaves the press and the capture as they are.
        if (!up.IsPrimary)
        {
            return;
        }
        // The pressed element itself may be gone: a label inside a button can be rebuilt in mid-press.
        var clicked = picked;
        // Pressed on a button's label and released on its icon, the walk climbs from the icon to
        // the button, which is in Pressed.
        while (clicked is not null && !pointer.Pressed.Contains(clicked))
        {
            clicked = clicked.Parent;
        }
        // Clears Pressed, so it must follow the search; click handlers then find the press and
        // capture over.
        EndPress(pointer);
        clicked?.Send(Fill(new ClickEvent(), pointer));
    }

    private void EndPress(Pointer pointer)
    {
        Mark(pointer.Pressed, null, ElementStates.Active);
        SetCaptor(pointer, null);
    }

    private void SetCaptor(Pointer pointer, Element? captor)
    {
        var previous = pointer.Captor;
        if (previous == captor)
        {
            return;
        }
        // Set before the event goes out, so that its handlers see the new captor.
        pointer.Captor = captor;
        // Taking the pointer in mid-gesture makes the gesture a drag.
        if (captor is not null && pointer.Input.Phase != PointerPhase.Down)
        {
            // With Pressed empty, Release finds nothing to click. A capture made while Down is
            // handled keeps the press.
            Mark(pointer.Pressed, null, ElementStates.Active);
        }
        previous?.Send(Fill(new CaptureLostEvent(), pointer));
    }

    /// <summary>Moves a state to an element and its ancestors, touching only those for which it changes.</summary>
    private static void Mark(List<Element> marked, Element? innermost, ElementStates state)
    {
        foreach (var element in marked)
        {
            // Moving between two children of one panel leaves the panel's state on throughout;
            // with a null innermost, every marked element loses it.
            element.SetState(state, element.Contains(innermost));
        }
        marked.Clear();
        for (var element = innermost; element is not null; element = element.Parent)
        {
            element.SetState(state, true);
            marked.Add(element);
        }
    }

    private T Fill<T>(T e, Pointer pointer)
        where T : PointerEvent
    {
        e.Input = pointer.Input;
        e.Position = document.FromScreen(pointer.Input.Position);
        return e;
    }

    private Pointer PointerWith(int id) =>
        _pointers.TryGetValue(id, out var pointer) ? pointer : _pointers[id] = new Pointer();

    private sealed class Pointer
    {
        public PointerInput Input { get; set; }

        public Element? Captor { get; set; }

        public List<Element> Hovered { get; } = [];

        public List<Element> Pressed { get; } = [];
    }
}
