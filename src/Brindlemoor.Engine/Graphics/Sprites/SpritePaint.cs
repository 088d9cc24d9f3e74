using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>The paint that tints a sprite or gives it the blueprint look.</summary>
internal static class SpritePaint
{
    private const int MostFiltersKept = 256;

    private static readonly SKPaint Shared = new();
    private static readonly Dictionary<(SKColor Tint, bool Blueprint), SKColorFilter> Filters = [];

    // Keeps only brightness, and spreads it from deep blue ink to icy white. Half-clear blue would vanish on grass,
    // so the alpha is raised.
    private static readonly SKColorFilter BlueprintFilter = SKColorFilter.CreateColorMatrix(
    [
        0.36f, 0.71f, 0.13f, 0, -0.22f,
        0.33f, 0.65f, 0.12f, 0, 0.08f,
        0.15f, 0.30f, 0.05f, 0, 0.82f,
        0, 0, 0, 1.5f, 0,
    ]);

    /// <summary>The answer is shared, and holds until the next call.</summary>
    public static SKPaint For(SKColor tint, bool blueprint = false)
    {
        var opaque = tint.WithAlpha(byte.MaxValue);
        Shared.Color = SKColors.White.WithAlpha(tint.Alpha);
        Shared.ColorFilter = opaque == SKColors.White && !blueprint ? null : Filter(opaque, blueprint);
        return Shared;
    }

    private static SKColorFilter Filter(SKColor tint, bool blueprint)
    {
        if (!Filters.TryGetValue((tint, blueprint), out var filter))
        {
            if (Filters.Count == MostFiltersKept)
            {
                Filters.Clear();
            }
            filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
            filter = blueprint ? SKColorFilter.CreateCompose(filter, BlueprintFilter) : filter;
            Filters[(tint, blueprint)] = filter;
        }
        return filter;
    }
}
