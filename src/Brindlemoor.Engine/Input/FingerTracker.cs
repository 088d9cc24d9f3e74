/*
 * Keeps the list of current fingers and raises events as they go down, tap, update and expire. A
 * frame runs BeginFrame, then the presses, moves, lifts and wheel turns, then FinishInput.
 * BeginFrame sets each last position to the present one, so the pinch that FinishInput works out
 * covers only movement since then. A lifted finger stays listed until the next BeginFrame, or
 * until its pointer id is pressed again.
 */
namespace Brindlemoor.Engine;

/// <summary>Turns pointer input into fingers, taps and the pinch.</summary>
internal sealed class FingerTracker
{
    private const float TapSlackPixels = 12;
    private const float PinchPerNotch = 0.78f;
    private const float WheelGlideSeconds = 0.05f;
    private const float SmallestNotchShare = 0.01f;

    private readonly List<Finger> _fingers = [];
    private float _unspentNotches;

    public event Action<Finger>? Down;

    public event Action<Finger>? Updated;

    public event Action<Finger>? Tapped;

    public event Action<Finger>? Expired;

    public IReadOnlyList<Finger> All => _fingers;

    public float PinchRatio { get; private set; } = 1;

    public void BeginFrame()
    {
        // Runs backwards because Expire removes the finger from the list being walked.
        for (var i = _fingers.Count - 1; i >= 0; i--)
        {
            var finger = _fingers[i];
            finger.LastPosition = finger.ScreenPosition;
            if (finger.IsLifted)
            {
                Expire(finger);
            }
        }
    }

    public void Press(int pointerId, Vector2 position, IScreenLayer? layer)
    {
        if (Find(pointerId) is { } earlier)
        {
            Expire(earlier);
        }

        var finger = new Finger(pointerId, position) { StartLayer = layer };
        // A second finger down rules out a tap for both, even after one lifts. Fingers already
        // lifted but still listed don't count.
        foreach (var other in _fingers.Where(other => !other.IsLifted))
        {
            other.CanTap = finger.CanTap = false;
        }
        _fingers.Add(finger);
        Raise(Down, finger);
    }

    public void Move(int pointerId, Vector2 position)
    {
        if (Find(pointerId) is { IsLifted: false } finger)
        {
            finger.ScreenPosition = position;
            // Once beyond the slack, a finger can't tap even if it comes back, because &= never
            // restores the flag.
            finger.CanTap &= Vector2.Distance(position, finger.StartPosition) <= TapSlackPixels;
        }
    }

    public void Lift(int pointerId, bool mayTap)
    {
        if (Find(pointerId) is { IsLifted: false } finger)
        {
            finger.IsLifted = true;
            if (mayTap && finger.CanTap)
            {
                Raise(Tapped, finger);
            }
        }
    }

    public void Wheel(float notches) => _unspentNotches += notches;

    public void FinishInput(float seconds)
    {
        PinchRatio = TouchPinch() * WheelPinch(seconds);
        foreach (var finger in _fingers)
        {
            Raise(Updated, finger);
        }
    }

    private float TouchPinch()
    {
        if (_fingers is not [var first, var second])
        {
            return 1;
        }
        var before = Vector2.Distance(first.LastPosition, second.LastPosition);
        var now = Vector2.Distance(first.ScreenPosition, second.ScreenPosition);
        // A gap that grows from 100 to 200 pixels gives 0.5. A zero gap gives 1, which avoids a
        // ratio of zero or a division by it.
        return before > 0 && now > 0 ? before / now : 1;
    }

    // A notch is spread over a few frames, so that the map glides as it does under two fingers.
    private float WheelPinch(float seconds)
    {
        // A frame of 0.05 seconds spends about 63% of what is left. A remainder under a hundredth
        // goes at once, so the ratio returns to exactly 1. The frames' powers multiply to 0.78 per
        // notch.
        var spent = MathF.Abs(_unspentNotches) < SmallestNotchShare
            ? _unspentNotches
            : _unspentNotches * (1 - MathF.Exp(-seconds / WheelGlideSeconds));
        _unspentNotches -= spent;
        return MathF.Pow(PinchPerNotch, spent);
    }

    private Finger? Find(int pointerId)
    {
        foreach (var finger in _fingers)
        {
            if (finger.PointerId == pointerId)
            {
                return finger;
            }
        }
        return null;
    }

    private void Expire(Finger finger)
    {
        _fingers.Remove(finger);
        Raise(Expired, finger);
    }

    private static void Raise(Action<Finger>? listeners, Finger finger)
    {
        // An event without listeners is null, which enumerates as empty.
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Runtime.Guard(listener, finger);
        }
    }
}
