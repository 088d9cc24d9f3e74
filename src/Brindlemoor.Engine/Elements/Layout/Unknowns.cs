namespace Brindlemoor.Engine.Elements;

/// <summary>The layout writes a size that it does not know as NaN.</summary>
internal static class Unknowns
{
    public static bool IsKnown(this float size) => !float.IsNaN(size);

    public static float Or(this float size, float fallback) => size.IsKnown() ? size : fallback;
}
