using System.Buffers;

namespace Brindlemoor.Engine.Elements;

public partial class Element
{
    // Replaced rather than changed, so that handlers can come and go while an event walks them.
    private Listener[] _listeners = [];

    /// <summary>Registers a handler; registering it again does nothing.</summary>
    public void On<T>(Action<T> handler, EventPhase phase = EventPhase.Bubble)
        where T : ElementEvent
    {
        if (FindListener(handler, phase) is null)
        {
            _listeners = [.. _listeners, new Listener<T>(handler, phase)];
        }
    }

    public void Off<T>(Action<T> handler, EventPhase phase = EventPhase.Bubble)
        where T : ElementEvent
    {
        if (FindListener(handler, phase) is { } listener)
        {
            listener.IsRemoved = true;
            _listeners = Array.FindAll(_listeners, other => !other.IsRemoved);
        }
    }

    public void AddManipulator(Manipulator manipulator) => manipulator.MoveTo(this);

    public void RemoveManipulator(Manipulator manipulator)
    {
        if (manipulator.Target == this)
        {
            manipulator.MoveTo(null);
        }
    }

    /// <summary>Takes all of a pointer's events until it is released. Taken in mid-press, it cancels the click.</summary>
    public void CapturePointer(int pointerId) => Document?.Pointers.Capture(pointerId, this);

    public void ReleasePointer(int pointerId)
    {
        if (HasPointer(pointerId))
        {
            Document!.Pointers.Capture(pointerId, null);
        }
    }

    public bool HasPointer(int pointerId) => Document?.Pointers.CaptorOf(pointerId) == this;

    /// <summary>Dispatches an event with this element as its target, along the ancestors that it has now.</summary>
    public void Send(ElementEvent e)
    {
        e.Target = this;
        e.IsStopped = e.IsConsumed = false;
        var path = ArrayPool<Element>.Shared.Rent(Depth + 1);
        var length = 0;
        for (var element = this; element is not null; element = e.Travels ? element.Parent : null)
        {
            if (e.ReachesDisabled || element.EnabledInTree)
            {
                path[length++] = element;
            }
        }
        // A captured pointer is not for the ancestors to intercept.
        var isCaptured = e is PointerMoveEvent move && HasPointer(move.PointerId);
        for (var i = (isCaptured ? Math.Min(length, 1) : length) - 1; i >= 0 && !e.IsStopped; i--)
        {
            path[i].Handle(e, EventPhase.TrickleDown);
        }
        for (var i = 0; i < length && !e.IsStopped; i++)
        {
            path[i].Handle(e, EventPhase.Bubble);
        }
        ArrayPool<Element>.Shared.Return(path, clearArray: true);
    }

    internal bool ListensTo<T>()
        where T : ElementEvent => Array.Exists(_listeners, static listener => listener is Listener<T>);

    /// <summary>Whether anyone would hear such an event, so that looping animations need not make one.</summary>
    internal bool PathListensTo<T>()
        where T : ElementEvent => ListensTo<T>() || (Parent?.PathListensTo<T>() ?? false);

    private int Depth => Parent is null ? 0 : Parent.Depth + 1;

    private void Handle(ElementEvent e, EventPhase phase)
    {
        foreach (var listener in _listeners)
        {
            if (listener.Phase == phase && !listener.IsRemoved && !e.IsConsumed)
            {
                listener.Hear(e);
            }
        }
    }

    private Listener<T>? FindListener<T>(Action<T> handler, EventPhase phase)
        where T : ElementEvent =>
        _listeners.OfType<Listener<T>>().FirstOrDefault(found => found.Phase == phase && found.Handler == handler);

    private abstract class Listener(EventPhase phase)
    {
        public EventPhase Phase { get; } = phase;

        public bool IsRemoved { get; set; }

        public abstract void Hear(ElementEvent e);
    }

    private sealed class Listener<T>(Action<T> handler, EventPhase phase) : Listener(phase)
        where T : ElementEvent
    {
        public Action<T> Handler { get; } = handler;

        public override void Hear(ElementEvent e)
        {
            if (e is T wanted)
            {
                Runtime.Guard(Handler, wanted);
            }
        }
    }
}
