namespace Brindlemoor.Engine;

/// <summary>What a pointer did.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,
    Wheel,

    /// <summary>The pointer is gone without a release: it left the layer or the window, or the system took it.</summary>
    Cancel,
}

/// <summary>A mouse button. A touch presses <see cref="Left"/>.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>One thing that the mouse or a touch did.</summary>
/// <param name="Phase">What it did.</param>
/// <param name="Id"><see cref="MouseId"/> for the mouse; each touch has a higher number of its own.</param>
/// <param name="Button">The button that went down or up.</param>
/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="WheelDelta">Notches turned; positive is away from the player, which scrolls up and zooms in.</param>
public readonly record struct PointerInput(
    PointerPhase Phase,
    int Id,
    PointerButton Button,
    Vector2 Position,
    float WheelDelta = 0)
{
    public const int MouseId = 0;

    public bool IsTouch => Id != MouseId;
}
