namespace Brindlemoor.Engine.Elements;

/// <summary>Something that happened to an element. It trickles down from the root and bubbles back up.</summary>
public abstract class ElementEvent
{
    /// <summary>The element that it happened to, whichever one is handling it.</summary>
    public Element Target { get; internal set; } = null!;

    internal bool IsStopped { get; set; }

    /// <summary>Whether the remaining handlers of the present element are passed over as well.</summary>
    internal bool IsConsumed { get; set; }

    /// <summary>False for an event that only its target hears.</summary>
    internal virtual bool Travels => true;

    internal virtual bool ReachesDisabled => true;

    /// <summary>Lets the event go no further than the handlers of the present element and phase.</summary>
    public void StopPropagation() => IsStopped = true;
}

/// <summary>On which leg of an event's way a handler runs.</summary>
public enum EventPhase
{
    Bubble,
    TrickleDown,
}
