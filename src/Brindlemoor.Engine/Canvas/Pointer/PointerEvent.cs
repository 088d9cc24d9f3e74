namespace Brindlemoor.Engine.Canvas;

/// <summary>What a pointer did over a canvas. The object is reused, so handlers must not keep it.</summary>
public sealed class PointerEvent
{
    /// <summary>In screen pixels, from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost box that the current press began on.</summary>
    public Box? PressedBox { get; internal set; }

    public PointerButton Button { get; internal set; }

    public float WheelDelta { get; internal set; }

    public bool Used { get; internal set; }

    /// <summary>Keeps the event from the objects further up; the other handlers of this object still get it.</summary>
    public void Use() => Used = true;
}
