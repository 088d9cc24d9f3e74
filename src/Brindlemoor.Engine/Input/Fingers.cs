namespace Brindlemoor.Engine;

/// <summary>
/// The pointers as fingers on the map. They are reported over the interface too, and before the interface reacts, so
/// a listener still finds the button that the tap is about to close.
/// </summary>
public static class Fingers
{
    public static event Action<Finger> Down
    {
        add => Tracker.Down += value;
        remove => Tracker.Down -= value;
    }

    /// <summary>Raised every frame for every finger.</summary>
    public static event Action<Finger> Updated
    {
        add => Tracker.Updated += value;
        remove => Tracker.Updated -= value;
    }

    /// <summary>A lone finger was lifted without having dragged.</summary>
    public static event Action<Finger> Tapped
    {
        add => Tracker.Tapped += value;
        remove => Tracker.Tapped -= value;
    }

    /// <summary>A lifted finger has left the list.</summary>
    public static event Action<Finger> Expired
    {
        add => Tracker.Expired += value;
        remove => Tracker.Expired -= value;
    }

    public static IReadOnlyList<Finger> All => Tracker.All;

    /// <summary>Whether exactly two fingers touch, or the wheel is zooming the map.</summary>
    public static bool IsPinching => All.Count == 2 || PinchRatio != 1;

    /// <summary>
    /// The gap between two fingers in the last frame over their gap in this one: below 1 as they spread or the wheel
    /// turns away from the player, and 1 without a pinch.
    /// </summary>
    public static float PinchRatio => Tracker.PinchRatio;

    private static FingerTracker Tracker => InputSystem.Current.Fingers;
}
