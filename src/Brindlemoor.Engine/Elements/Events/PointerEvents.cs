namespace Brindlemoor.Engine.Elements;

/// <summary>Something that a mouse or a finger did. Moves reuse one instance, so keep its values, not it.</summary>
public abstract class PointerEvent : ElementEvent
{
    /// <summary>An id that no pointer has.</summary>
    public const int NoPointer = int.MinValue;

    public int PointerId => Input.Id;

    public bool IsMouse => !Input.IsTouch;

    /// <summary>Whether this is the left button or a finger.</summary>
    public bool IsPrimary => Input.Button == PointerButton.Left;

    /// <summary>In the document's units, y down.</summary>
    public Vector2 Position { get; internal set; }

    internal PointerInput Input { get; set; }

    internal override bool ReachesDisabled => false;
}

public sealed class PointerDownEvent : PointerEvent;

public sealed class PointerMoveEvent : PointerEvent;

public sealed class PointerUpEvent : PointerEvent;

/// <summary>A press and its release, sent to the innermost element that holds both.</summary>
public sealed class ClickEvent : PointerEvent;

public sealed class WheelEvent : PointerEvent
{
    /// <summary>Notches; positive is away from the player.</summary>
    public float Delta => Input.WheelDelta;
}

/// <summary>The target no longer holds the pointer that it had captured.</summary>
public sealed class CaptureLostEvent : PointerEvent
{
    internal override bool ReachesDisabled => true;
}
