/*
 * Gives Skia and SDL one block of pixels: what is drawn through Canvas is at once in Pixels, with
 * no copy between.
 */
using SkiaSharp;

namespace Brindlemoor.Desktop;

/// <summary>Pixels in memory that Skia draws on and SDL reads.</summary>
internal sealed unsafe class SharedSurface : IDisposable
{
    private readonly SKSurface _skia;

    public SharedSurface(Int2 size)
    {
        Size = size;
        Pixels = SDL_CreateSurface(size.X, size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        SDL_SetSurfaceBlendMode(Pixels, SDL_BlendMode.SDL_BLENDMODE_NONE);
        // In little-endian memory SDL's ARGB8888 lies as B, G, R, A, hence Bgra8888 here.
        _skia = SKSurface.Create(new SKImageInfo(size.X, size.Y, SKColorType.Bgra8888), Pixels->pixels, Pixels->pitch);
    }

    public Int2 Size { get; }

    public SDL_Surface* Pixels { get; }

    public SKCanvas Canvas => _skia.Canvas;

    public void Dispose()
    {
        // Skia goes first, because it draws on memory that SDL frees next.
        _skia.Dispose();
        SDL_DestroySurface(Pixels);
    }
}
