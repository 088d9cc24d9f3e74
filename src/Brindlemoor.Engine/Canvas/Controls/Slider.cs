namespace Brindlemoor.Engine.Canvas;

/// <summary>A knob on a track that picks a whole number. The knob is as large as the box is high.</summary>
public sealed class Slider : Control
{
    private const float TrackShare = 0.45f;

    private int _value;

    public Signal<int> Changed { get; } = new();

    public int Min { get; set; }

    public int Max { get; set; } = 10;

    /// <summary>Always within the range. Setting another value raises <see cref="Changed"/>.</summary>
    public int Value
    {
        get => Math.Clamp(_value, Min, Math.Max(Min, Max));
        set
        {
            var before = Value;
            _value = value;
            if (Value != before && IsCreated)
            {
                Changed.Raise(Value);
            }
        }
    }

    /// <summary>
    /// Where the knob is drawn, in steps from <see cref="Min"/>, when what the slider stands for lies between two of its
    /// steps; null draws it at <see cref="Value"/>. The first touch of the knob puts it on a step, and that step counts as
    /// a change even if it is the value already held.
    /// </summary>
    public float? ShownAt { get; set; }

    public void SetSilently(int value) => _value = value;

    /// <summary>Where the knob stands at a value, in screen pixels.</summary>
    public Vector2 PointOf(float value)
    {
        Box.LayOutNow();
        return Box.ToWorld(new Vector2(KnobX(Box.Rect, value), Box.Rect.Center.Y));
    }

    /// <summary>Where the knob is drawn now, in screen pixels.</summary>
    public Vector2 KnobPoint => PointOf(ShownAt ?? Value);

    internal void Draw(Painter painter, Rect rect)
    {
        var thickness = rect.Height * TrackShare;
        var track = rect.Inflate((thickness - rect.Height) / 2);
        var knobX = KnobX(rect, ShownAt ?? Value);
        painter.DrawBox(track, Looks.StyleOf(Look.Track, Color.White));
        painter.DrawBox(track with { Width = knobX - track.X }, Looks.StyleOf(Look.Pill, Theme.Green));
        var knob = Looks.StyleOf(Look.Gold, Color.White, State) with { Radii = rect.Height / 2 };
        painter.DrawBox(new Rect(knobX - rect.Height / 2, rect.Y, rect.Height, rect.Height), knob);
    }

    private protected override void OnHeld(PointerEvent pointer)
    {
        pointer.Use();
        var rect = Box.Rect;
        var share = (Box.ToLocal(pointer.Position).X - KnobX(rect, Min)) / Math.Max(1, rect.Width - rect.Height);
        var value = Min + (int)MathF.Round(Math.Clamp(share, 0, 1) * (Max - Min));
        if (ShownAt is not null)
        {
            ShownAt = null;
            _value = value;
            Changed.Raise(Value);
            return;
        }
        Value = value;
    }

    private float KnobX(Rect rect, float value) =>
        rect.X + rect.Height / 2 + (rect.Width - rect.Height) * (value - Min) / Math.Max(1, Max - Min);
}
