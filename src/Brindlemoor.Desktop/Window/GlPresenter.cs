using SkiaSharp;

namespace Brindlemoor.Desktop;

/// <summary>Draws on the graphics card, straight into the window's frame buffer.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;

    /// <summary>
    /// The drawing library keeps the textures it has made for reuse up to a limit, and the software renderer keeps
    /// them in ordinary memory. In a window of 1632 x 918 a frame of the village draws about 20 MB of them with the
    /// camera still and up to 100 MB while it moves; the library's own limit of 256 MB let an hour of play fill it
    /// all. The limit grows with the window, 22 windows' worth of pixels, and is never less than this.
    /// </summary>
    private const long LeastTextureCache = 128L << 20;

    private const int ScreensOfTextures = 22;

    /// <summary>
    /// Textures that no frame has drawn for this long go, checked about once a second. A chunk of a map in view, or just
    /// out of it, holds its own texture, so what goes is what the library kept for reuse: the textures of chunks that
    /// went out of view, and of pictures that have not shown since.
    /// </summary>
    private const long UnusedTextureMilliseconds = 10_000;

    private const long UpkeepMilliseconds = 1_000;

    private long _lastUpkeep = Environment.TickCount64;

    /// <summary>Set when a village has given way to the loading screen, until the next frame has been shown.</summary>
    private bool _sceneLeft;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface _functions;
    private readonly GRContext _graphics;
    private SKSurface? _surface;
    private Int2 _size;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext graphics)
    {
        _window = window;
        _context = context;
        _functions = functions;
        _graphics = graphics;
        SDL_GL_SetSwapInterval(1);
        Scene.LargeSceneLeft += NoteSceneLeft;
    }

    public string Name => "OpenGL";

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFrameBuffer() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    /// <summary>Answers null where the driver is missing or too old.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            return null;
        }

        var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions != null && GRContext.CreateGl(functions) is { } graphics)
        {
            return new GlPresenter(window, context, functions, graphics);
        }
        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(Int2 size)
    {
        if (_surface == null || size != _size)
        {
            _surface?.Dispose();
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.X, size.Y, 0, StencilBits, frameBuffer);
            _surface = SKSurface.Create(_graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = size;
            _graphics.SetResourceCacheLimit(Math.Max(LeastTextureCache, (long)size.X * size.Y * sizeof(uint) * ScreensOfTextures));
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        _graphics.Flush();
        SDL_GL_SwapWindow(_window);
        KeepTexturesDown();
    }

    private void NoteSceneLeft() => _sceneLeft = true;

    /// <summary>
    /// The software renderer keeps textures in ordinary memory; those not drawn for a while are handed back to the C
    /// allocator, which the window keeps trimmed.
    /// </summary>
    private void KeepTexturesDown()
    {
        if (_sceneLeft)
        {
            // The village's textures that nothing holds any more would otherwise stay for the ten seconds below, while
            // the next village makes its own beside them; the card's memory goes too.
            _sceneLeft = false;
            Purge(static graphics => graphics.PurgeUnlockedResources(scratchResourcesOnly: false));
        }
        var now = Environment.TickCount64;
        if (now - _lastUpkeep >= UpkeepMilliseconds)
        {
            _lastUpkeep = now;
            Purge(static graphics => graphics.PurgeUnusedResources(UnusedTextureMilliseconds));
        }
    }

    /// <summary>Lets textures go, and tells the C allocator's keeper how much went: the software renderer's is ours.</summary>
    private void Purge(Action<GRContext> purge)
    {
        var before = TextureCache.Bytes;
        purge(_graphics);
        NativeHeap.NoteFreed(before - TextureCache.Bytes);
    }

    public void Finish()
    {
        // The driver may still be drawing, or copying to the window, when the swap returns.
        var finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        if (finish != null)
        {
            finish();
        }
    }

    public (long Bytes, long Limit) TextureCache
    {
        get
        {
            _graphics.GetResourceCacheUsage(out _, out var bytes);
            return (bytes, _graphics.GetResourceCacheLimit());
        }
    }

    public void Dispose()
    {
        Scene.LargeSceneLeft -= NoteSceneLeft;
        _surface?.Dispose();
        _graphics.AbandonContext(releaseResources: true);
        _graphics.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // GLX answers every name with some address, and Skia would go on to call the EGL ones.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
