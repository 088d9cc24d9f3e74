namespace Brindlemoor.Engine;

/// <summary>The size of what is drawn on, in pixels.</summary>
public static class Screen
{
    private static readonly Int2 ReferenceSize = new(1920, 1080);

    static Screen() => Statics.OnReset(() => (Size, Resized) = (ReferenceSize, null));

    public static event Action? Resized;

    public static Int2 Size { get; private set; } = ReferenceSize;
    public static int Width => Size.X;
    public static int Height => Size.Y;
    public static float Aspect => (float)Width / Height;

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
