using SkiaSharp;

namespace Brindlemoor.Desktop;

/// <summary>Draws in memory and copies the frame into the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    private SharedSurface? _frame;

    public string Name => "the raster surface";

    public SKCanvas Begin(Int2 size)
    {
        if (_frame?.Size != size)
        {
            _frame?.Dispose();
            _frame = new SharedSurface(size);
        }
        return _frame.Canvas;
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (_frame != null && target != null)
        {
            SDL_BlitSurface(_frame.Pixels, null, target, null);
            SDL_UpdateWindowSurface(window);
        }
    }

    /// <summary>The frame is copied to the window as it is presented.</summary>
    public void Finish()
    {
    }

    public void Dispose() => _frame?.Dispose();
}
