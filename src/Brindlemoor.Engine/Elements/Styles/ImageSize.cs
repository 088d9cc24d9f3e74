namespace Brindlemoor.Engine.Elements;

/// <summary>The size of a background image: fitted to its box, or a number of pixels.</summary>
public readonly record struct ImageSize(ImageFit Fit, Vector2 Size = default)
{
    public static ImageSize Contain => new(ImageFit.Contain);

    public static ImageSize Pixels(float width, float height) => new(ImageFit.Exact, new Vector2(width, height));

    internal Vector2 Within(Vector2 box, Vector2 natural) => Fit switch
    {
        ImageFit.Exact => Size,
        ImageFit.Stretch => box,
        ImageFit.Cover => natural * MathF.Max(box.X / natural.X, box.Y / natural.Y),
        _ => natural * MathF.Min(box.X / natural.X, box.Y / natural.Y),
    };
}
