namespace Brindlemoor.Engine.Elements;

/// <summary>A translation as pixels plus a share of the element's size, so that any two can be blended.</summary>
internal readonly record struct Shift(Vector2 Pixels, Vector2 Share)
{
    public static Shift From(Offset offset)
    {
        var pixels = offset.Of(Vector2.Zero);
        return new Shift(pixels, offset.Of(Vector2.One) - pixels);
    }

    public Vector2 For(Vector2 size) => Pixels + Share * size;
}
