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

    public void SetSilently(int value) => _value = value;

    /// <summary>Where the knob stands at a value, in screen pixels.</summary>
    public Vector2 PointOf(int value)
    {
        Box.LayOutNow();
        return Box.ToWorld(new Vector2(KnobX(Box.Rect, value), Box.Rect.Center.Y));
    }

    internal void Draw(Painter painter, Rect rect)
    {
        var thickness = rect.Height * TrackShare;
        var track = rect.Inflate((thickness - rect.Height) / 2);
        var knobX = KnobX(rect, Value);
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
        Value = Min + (int)MathF.Round(Math.Clamp(share, 0, 1) * (Max - Min));
    }

    private float KnobX(Rect rect, int value) =>
        rect.X + rect.Height / 2 + (rect.Width - rect.Height) * (value - Min) / Math.Max(1, Max - Min);
}
