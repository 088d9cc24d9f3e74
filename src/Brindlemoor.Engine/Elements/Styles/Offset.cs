namespace Brindlemoor.Engine.Elements;

/// <summary>A pair of lengths, to the right and down: a translation, or the place of a background image.</summary>
public readonly record struct Offset(Length X, Length Y)
{
    public static Offset Center => new(Length.Percent(50), Length.Percent(50));

    public static implicit operator Offset(Vector2 pixels) => new(pixels.X, pixels.Y);

    internal Vector2 Of(Vector2 whole) => new(X.OrZero(whole.X), Y.OrZero(whole.Y));
}
