namespace Brindlemoor.Engine;

/// <summary>The size of what is drawn on, in pixels.</summary>
public static class Screen
{
    /// <summary>The density of a desktop screen at its normal scale, for a platform that reports none.</summary>
    public const float StandardDpi = 96;

    private static readonly Int2 ReferenceSize = new(1920, 1080);

    static Screen() => Statics.OnReset(() => (Size, Dpi, Resized) = (ReferenceSize, StandardDpi, null));

    public static event Action? Resized;

    public static Int2 Size { get; private set; } = ReferenceSize;
    public static int Width => Size.X;
    public static int Height => Size.Y;
    public static float Aspect => (float)Width / Height;

    /// <summary>Dots per inch, as the platform reports them. Only diagnostics read it.</summary>
    public static float Dpi { get; private set; } = StandardDpi;

    public static void SetDpi(float dpi) => Dpi = float.IsFinite(dpi) && dpi > 0 ? dpi : StandardDpi;

    public static void Resize(int width, int height)
    {
        var size = new Int2(Math.Max(1, width), Math.Max(1, height));
        if (size != Size)
        {
            Size = size;
            Runtime.Guard(() => Resized?.Invoke());
        }
    }
}
