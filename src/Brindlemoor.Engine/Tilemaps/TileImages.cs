using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>
/// Sprites at the exact resolution of a chunk, so that painting one only copies pixels. Each zoom needs them at its own
/// resolution; those of a resolution that no chunk has been painted at for a while are let go, but never those of the
/// last one painted, so that a pan after standing still finds them.
/// </summary>
internal sealed class TileImages : EngineSystem
{
    /// <summary>How long the images of an earlier resolution are kept, for a zoom out and back in.</summary>
    private const int FramesKept = 600;

    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly List<Resolution> _resolutions = [];
    private int _frame;

    /// <summary>The images made so far, for a report of memory.</summary>
    internal IEnumerable<SKImage> Images => _resolutions.SelectMany(resolution => resolution.Images.Values);

    internal IEnumerable<float> Densities => _resolutions.Select(resolution => resolution.Density);

    public SKImage Get(Sprite sprite, float density)
    {
        var index = _resolutions.FindIndex(resolution => resolution.Density == density);
        if (index < 0)
        {
            _resolutions.Add(new Resolution(density));
            index = _resolutions.Count - 1;
        }
        var found = _resolutions[index];
        if (index != _resolutions.Count - 1)
        {
            // The last one is the one painted at most lately.
            _resolutions.RemoveAt(index);
            _resolutions.Add(found);
        }
        found.LastFrame = _frame;
        if (!found.Images.TryGetValue(sprite, out var image))
        {
            var size = Int2.Round(sprite.Size * density);
            var info = new SKImageInfo(Math.Max(1, size.X), Math.Max(1, size.Y));
            using var surface = SKSurface.Create(info);
            surface.Canvas.DrawImage(sprite.ImageFor(density), info.Rect, s_sampling);
            image = found.Images[sprite] = surface.Snapshot();
        }
        return image;
    }

    protected internal override void EndFrame()
    {
        _frame++;
        for (var i = _resolutions.Count - 2; i >= 0; i--)
        {
            if (_frame - _resolutions[i].LastFrame > FramesKept)
            {
                _resolutions[i].Dispose();
                _resolutions.RemoveAt(i);
            }
        }
    }

    protected internal override void Shutdown()
    {
        _resolutions.ForEach(resolution => resolution.Dispose());
        _resolutions.Clear();
    }

    private sealed class Resolution(float density) : IDisposable
    {
        public float Density => density;

        public Dictionary<Sprite, SKImage> Images { get; } = [];

        public int LastFrame { get; set; }

        public void Dispose()
        {
            foreach (var image in Images.Values)
            {
                image.Dispose();
            }
        }
    }
}
