namespace Brindlemoor.Engine;

/// <summary>
/// One axis of a scrolling view: it follows a drag, coasts after it, springs back from beyond its ends and glides with
/// the wheel. The owner calls <see cref="Step"/> once a frame and shows <see cref="Offset"/>.
/// </summary>
public sealed class ScrollMotion
{
    private const float RestSpeed = 4;
    private const float RestDistance = 0.25f;
    private const float StretchResistance = 0.55f;
    private const float WheelGlideSeconds = 0.05f;
    private const float VelocityMemorySeconds = 0.04f;

    private float _offset;
    private float _unstretchedOffset;
    private float _offsetAtLastStep;
    private float? _wheelTarget;

    /// <summary>How far the content has scrolled from its start. Setting it ends any coasting.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            _offset = _unstretchedOffset = _offsetAtLastStep = value;
            Stop();
        }
    }

    /// <summary>The offset at the content's end: its length less the view's, and never below 0.</summary>
    public float Max { get; set => field = MathF.Max(0, value); }

    /// <summary>The view's length, which limits how far a drag can stretch past an end.</summary>
    public float ViewLength { get; set; } = 400;

    /// <summary>The seconds it takes to spring back, roughly. At 0 the ends are hard.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The share of its speed that a coasting view keeps after one second. At 0 it does not coast.</summary>
    public float Deceleration { get; set; } = 0.135f;

    /// <summary>The distance scrolled by one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120;

    public float Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>Whether <see cref="Step"/> still has work to do.</summary>
    public bool IsMoving => IsDragging || Velocity != 0 || _wheelTarget != null || _offset != Clamp(_offset);

    public void BeginDrag()
    {
        Offset = _offset;
        IsDragging = true;
    }

    /// <summary>Moves the offset by the distance dragged since the last call; positive is toward the end.</summary>
    public void Drag(float distance)
    {
        _unstretchedOffset += distance;
        var inside = Clamp(_unstretchedOffset);
        _offset = inside + Stretch(_unstretchedOffset - inside);
    }

    public void EndDrag() => IsDragging = false;

    /// <summary>Takes a <see cref="PointerInput.WheelDelta"/>: positive scrolls toward the start.</summary>
    public void Wheel(float notches)
    {
        if (!IsDragging)
        {
            Velocity = 0;
            _wheelTarget = Clamp((_wheelTarget ?? _offset) - (notches * WheelStep));
        }
    }

    public void Stop()
    {
        Velocity = 0;
        _wheelTarget = null;
    }

    /// <summary>Advances the motion, and tells whether the offset has changed since the last step.</summary>
    public bool Step(float seconds)
    {
        if (seconds <= 0)
        {
            return false;
        }

        if (IsDragging)
        {
            var speed = (_offset - _offsetAtLastStep) / seconds;
            Velocity = float.Lerp(speed, Velocity, MathF.Exp(-seconds / VelocityMemorySeconds));
        }
        else if (_wheelTarget is { } target)
        {
            _wheelTarget = Approach(Clamp(target), WheelGlideSeconds, seconds) ? null : target;
        }
        else if (_offset != Clamp(_offset))
        {
            Velocity = 0;
            Approach(Clamp(_offset), Elasticity, seconds);
        }
        else
        {
            Coast(seconds);
        }

        var moved = _offset != _offsetAtLastStep;
        _offsetAtLastStep = _offset;
        return moved;
    }

    private void Coast(float seconds)
    {
        Velocity *= MathF.Pow(Deceleration, seconds);
        if (MathF.Abs(Velocity) < RestSpeed)
        {
            Velocity = 0;
        }
        _unstretchedOffset = _offset;
        Drag(Velocity * seconds);
        if (_offset != _unstretchedOffset)
        {
            Velocity = 0;
        }
    }

    private bool Approach(float target, float timeConstant, float seconds)
    {
        _offset = float.Lerp(target, _offset, MathF.Exp(-seconds / timeConstant));
        var arrived = MathF.Abs(_offset - target) < RestDistance;
        if (arrived)
        {
            _offset = target;
        }
        return arrived;
    }

    private float Stretch(float excess)
    {
        if (Elasticity <= 0 || ViewLength <= 0)
        {
            return 0;
        }
        var pull = excess * StretchResistance;
        return pull * ViewLength / (MathF.Abs(pull) + ViewLength);
    }

    private float Clamp(float offset) => Math.Clamp(offset, 0, Max);
}
