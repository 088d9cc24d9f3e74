namespace Brindlemoor.Engine.Elements;

/// <summary>A distance in pixels or in percent of the containing box. The default leaves it to the layout.</summary>
public readonly record struct Length(float Value, LengthUnit Unit)
{
    /// <summary>The keywords "auto" and "none".</summary>
    public static Length Auto => default;

    public bool IsAuto => Unit == LengthUnit.Auto;

    public static Length Pixels(float value) => new(value, LengthUnit.Pixels);

    public static Length Percent(float value) => new(value, LengthUnit.Percent);

    public static implicit operator Length(float pixels) => Pixels(pixels);

    /// <summary>The length in pixels; NaN when it is automatic, or a share of a whole that is itself NaN.</summary>
    internal float Of(float whole) => Unit switch
    {
        LengthUnit.Pixels => Value,
        LengthUnit.Percent => Value * whole / 100,
        _ => float.NaN,
    };

    internal float OrZero(float whole) => Of(whole).Or(0);
}

public enum LengthUnit
{
    Auto,
    Pixels,
    Percent,
}
