/*
 * Keeps the state of one press between calls to Handle, which first refreshes the hovered handlers
 * and then acts on the phase. Press copies the hovered path and records who was told, Drag narrows
 * both lists to the object that takes the press over, and Release tells those left and clears the
 * lists for the next press. Raise stops at the object that uses an event, while SendToEach pays no
 * heed to use.
 */
namespace Brindlemoor.Engine.Canvas;

/// <summary>Turns one pointer's raw input into the events of <see cref="IPointerHandler"/>.</summary>
internal sealed class PointerTracker
{
    private readonly PointerEvent _event = new();

    // Each list runs from the innermost object outwards.
    private readonly List<Component> _hovered = [];
    private readonly List<Component> _under = [];
    private readonly List<Component> _pressPath = [];
    /// <summary>
    /// The handlers that are owed an OnPointerUp; _pressPath holds those that may still be offered
    /// a drag.
    /// </summary>
    private readonly List<Component> _pressed = [];
    private bool _isDown;
    private bool _isDragging;

    private delegate void Message(IPointerHandler handler, PointerEvent pointer);

    public void Handle(in PointerInput input, Box? target)
    {
        _event.Position = input.Position;
        _event.WheelDelta = input.WheelDelta;
        // Must come before the switch: Press copies _hovered and Release checks it for clicks. A
        // cancel empties it, so nobody is clicked.
        Hover(input.Phase == PointerPhase.Cancel ? null : target);
        switch (input.Phase)
        {
            // A second button during a press is ignored, and its release does not end the press.
            case PointerPhase.Down when !_isDown:
                Press(input.Button, target);
                break;
            case PointerPhase.Move when _isDown:
                Drag();
                break;
            case PointerPhase.Up when _isDown && input.Button == _event.Button:
            case PointerPhase.Cancel when _isDown:
                Release();
                break;
            case PointerPhase.Wheel:
                Raise(_hovered, static (handler, pointer) => handler.OnPointerWheel(pointer));
                break;
        }
    }

    private void Hover(Box? target)
    {
        _under.Clear();
        for (var box = target; box != null; box = box.Parent)
        {
            var components = box.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPointerHandler && components[i].Enabled)
                {
                    _under.Add(components[i]);
                }
            }
        }
        // Only the difference is sent, so moving from a child to its parent does not make the
        // parent exit and enter again.
        SendToEach(_hovered, except: _under, static (handler, pointer) => handler.OnPointerExit(pointer));
        SendToEach(_under, except: _hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
        _hovered.Clear();
        _hovered.AddRange(_under);
    }

    private void Press(PointerButton button, Box? target)
    {
        _isDown = true;
        _event.Button = button;
        _event.PressedBox = target;
        _event.PressPosition = _event.Position;
        _pressPath.AddRange(_hovered);
        var reached = Raise(_pressPath, static (handler, pointer) => handler.OnPointerDown(pointer));
        _pressed.AddRange(_pressPath.Take(reached));
    }

    private void Drag()
    {
        var reached = Raise(_pressPath, static (handler, pointer) => handler.OnPointerDrag(pointer));
        if (!_event.Used || _isDragging)
        {
            return;
        }
        _isDragging = true;
        // Raise stops after the object that used the event, so the last handler reached belongs to
        // it.
        var dragged = _pressPath[reached - 1].Owner;
        _pressPath.RemoveAll(handler => !handler.Exists() || handler.Owner != dragged);
        SendToEach(_pressed, except: _pressPath, static (handler, pointer) => handler.OnPointerUp(pointer));
        _pressed.Clear();
        // The dragging object is now owed the release, even if its OnPointerDown was used up
        // further in.
        _pressed.AddRange(_pressPath);
    }

    private void Release()
    {
        SendToEach(_pressed, except: null, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (!_isDragging)
        {
            // A press that began on a child and ended over its parent clicks only the parent,
            // provided the press had reached it.
            _pressed.RemoveAll(handler => !_hovered.Contains(handler));
            Raise(_pressed, static (handler, pointer) => handler.OnPointerClick(pointer));
        }
        _pressed.Clear();
        _pressPath.Clear();
        _isDown = _isDragging = false;
    }

    /// <summary>Lets the event rise until it is used, and tells how many handlers it reached.</summary>
    private int Raise(List<Component> path, Message message)
    {
        _event.Used = false;
        var reached = 0;
        // With two handlers on one object and a third on its parent, use by the first still lets
        // the second hear, and the result is 2.
        while (reached < path.Count && !(_event.Used && path[reached].Owner != path[reached - 1].Owner))
        {
            Send(path[reached++], message);
        }
        return reached;
    }

    private void SendToEach(List<Component> handlers, List<Component>? except, Message message)
    {
        foreach (var handler in handlers)
        {
            if (except?.Contains(handler) != true)
            {
                Send(handler, message);
            }
        }
    }

    private void Send(Component handler, Message message)
    {
        // One handler's exception must not keep the others from hearing or leave the press half
        // ended.
        try
        {
            if (handler.Exists())
            {
                message((IPointerHandler)handler, _event);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
