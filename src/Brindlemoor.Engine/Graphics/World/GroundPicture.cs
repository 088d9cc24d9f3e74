using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>
/// The tile maps that lie under everything else in the world, and any still sprites among them, kept as one picture of
/// the whole view with the background. While the camera and what the picture holds stay as they are, which is most
/// frames, the view is drawn from that one picture instead of from every chunk's own.
/// </summary>
internal sealed class GroundPicture
{
    private static readonly SKPaint s_replace = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKRect[] s_whole = new SKRect[1];
    private static readonly SKRotationScaleMatrix[] s_unmoved = [SKRotationScaleMatrix.CreateIdentity()];
    private static readonly SKColor[] s_light = new SKColor[1];

    private readonly List<(Renderer Renderer, Appearance? Look)> _kept = [];
    private SKSurface? _surface;
    private SKImage? _picture;
    private Painter? _painter;
    private nint _context;
    private SKSizeI _size;
    private Rect _view;
    private float _pixelsPerCell;
    private Color _background;
    private int _changes;

    /// <summary>
    /// Whether the picture can stand in for the maps on this canvas, which must not be moved or scaled, and readies a
    /// picture of its size.
    /// </summary>
    public bool Fits(SKCanvas canvas)
    {
        var bounds = canvas.DeviceClipBounds;
        if (!canvas.TotalMatrix.IsIdentity || bounds.Left != 0 || bounds.Top != 0 || bounds.IsEmpty)
        {
            return false;
        }
        var context = canvas.Context;
        if (_surface is null || (context?.Handle ?? 0) != _context || bounds.Size != _size)
        {
            Drop();
            _surface = context is null
                ? SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height))
                : SKSurface.Create(
                    context, false, new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888), 0,
                    GRSurfaceOrigin.TopLeft, null, false);
            if (_surface is null)
            {
                return false;
            }
            (_context, _size) = (context?.Handle ?? 0, bounds.Size);
        }
        return true;
    }

    /// <summary>The sprites drawn into the picture when it was last drawn.</summary>
    public int Sprites { get; private set; }

    /// <summary>Whether the picture shows these renderers as they are now, from this camera.</summary>
    public bool IsCurrent(Camera camera, ReadOnlySpan<Renderer> renderers)
    {
        if (_picture is null || _view != camera.View || _pixelsPerCell != camera.PixelsPerCell
            || _background != camera.Background || _changes != TileMap.Changes || _kept.Count != renderers.Length)
        {
            return false;
        }
        for (var i = 0; i < renderers.Length; i++)
        {
            if (_kept[i].Renderer != renderers[i] || _kept[i].Look != renderers[i].Appearance)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Clears the picture to the background, and lends a painter to draw the renderers on it.</summary>
    public Painter Begin(Camera camera, ReadOnlySpan<Renderer> renderers)
    {
        _picture?.Dispose();
        _picture = null;
        (_view, _pixelsPerCell, _background, _changes) =
            (camera.View, camera.PixelsPerCell, camera.Background, TileMap.Changes);
        _kept.Clear();
        foreach (var renderer in renderers)
        {
            _kept.Add((renderer, renderer.Appearance));
        }
        var canvas = _surface!.Canvas;
        canvas.RestoreToCount(1);
        canvas.ResetMatrix();
        canvas.Clear(_background.ToSkia());
        _painter ??= new Painter(canvas);
        _painter.Reset(canvas);
        return _painter;
    }

    /// <summary>Notes how many sprites went into the picture just drawn.</summary>
    public void End(int sprites) => Sprites = sprites;

    /// <summary>Puts the picture on the canvas in place of what it holds, in the light given.</summary>
    public void Draw(SKCanvas canvas, SKColor light)
    {
        _picture ??= _surface!.Snapshot();
        if (light == SKColors.White)
        {
            canvas.DrawImage(_picture, 0, 0, SKSamplingOptions.Default, s_replace);
            return;
        }

        // The light goes on as the colour of a single atlas sprite, which costs the card no more a pixel than the
        // plain copy; a colour filter would.
        s_whole[0] = SKRect.Create(_picture.Width, _picture.Height);
        s_light[0] = light;
        canvas.DrawAtlas(
            _picture, s_whole, s_unmoved, s_light, SKBlendMode.Modulate, SKSamplingOptions.Default, s_replace);
    }

    private void Drop()
    {
        _picture?.Dispose();
        _surface?.Dispose();
        (_picture, _surface) = (null, null);
        _kept.Clear();
    }
}
