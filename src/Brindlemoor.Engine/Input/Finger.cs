namespace Brindlemoor.Engine;

/// <summary>One touch, or one press of the left mouse button, from when it goes down until it expires.</summary>
public sealed class Finger
{
    internal Finger(int pointerId, Vector2 position)
    {
        PointerId = pointerId;
        StartPosition = LastPosition = ScreenPosition = position;
    }

    public Vector2 StartPosition { get; }

    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>How far it moved in this frame, in screen pixels.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastPosition;

    public Vector2 WorldPosition => ToWorld(ScreenPosition);

    /// <summary>How far it moved in this frame, in world units. The camera's own movement does not count.</summary>
    public Vector2 WorldDelta => ToWorld(ScreenPosition) - ToWorld(LastPosition);

    /// <summary>Whether it went down on a screen layer rather than on the bare world.</summary>
    public bool StartedOverInterface => StartLayer is not null;

    /// <summary>The screen layer that it went down on; null on the bare world.</summary>
    public IScreenLayer? StartLayer { get; internal init; }

    /// <summary>True in its last frame. It stays in the list for that frame, so that its last movement counts.</summary>
    public bool IsLifted { get; internal set; }

    internal int PointerId { get; }

    internal Vector2 LastPosition { get; set; }

    internal bool CanTap { get; set; } = true;

    private static Vector2 ToWorld(Vector2 screen) => Camera.Main is { } camera ? camera.ScreenToWorld(screen) : screen;
}
