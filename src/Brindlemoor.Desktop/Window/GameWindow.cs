using SkiaSharp;
using Svg.Skia;

namespace Brindlemoor.Desktop;

/// <summary>The game's window, drawn with OpenGL where there is any and in memory where there is not.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Brindlemoor";
    private const int IconSide = 128;
    private const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    /// <summary>How often the C allocator is asked to hand back what the drawing library and the renderer freed.</summary>
    private static readonly TimeSpan s_trimPeriod = TimeSpan.FromSeconds(1);

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;

    public GameWindow(Int2 size)
    {
        GlPresenter.RequestFrameBuffer();
        _window = SDL_CreateWindow(Title, size.X, size.Y, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window != null && GlPresenter.TryCreate(_window) is { } presenter)
        {
            _presenter = presenter;
        }
        else
        {
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(Title, size.X, size.Y, Style);
            _presenter = _window != null
                ? new RasterPresenter(_window)
                : throw new StartupException($"The window could not be opened ({SDL_GetError()}).");
        }
        SDL_SetWindowMinimumSize(_window, SmallestSize.X, SmallestSize.Y);
        NativeHeap.KeepTrimmed(s_trimPeriod);
    }

    public static Int2 SmallestSize { get; } = new(640, 360);

    public SDL_Window* Handle => _window;

    public string PresenterName => _presenter.Name;

    public Int2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Int2(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels for each unit that the system measures the mouse in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>The display's scale for this window, as dots per inch of a desktop screen.</summary>
    public float Dpi => Screen.StandardDpi * SDL_GetWindowDisplayScale(_window);

    public bool HasFocus => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <inheritdoc cref="IPresenter.TextureCache"/>
    public (long Bytes, long Limit) TextureCache => _presenter.TextureCache;

    public void Show()
    {
        SetIcon();
        SDL_ShowWindow(_window);
    }

    public void Draw() => Draw(Compositor.Draw);

    /// <summary>Draws a frame of the screen's size and shows it.</summary>
    public void Draw(Action<SKCanvas> paint)
    {
        paint(_presenter.Begin(Screen.Size));
        _presenter.Present();
        NativeHeap.EndFrame();
    }

    /// <summary>Waits until what was drawn is on the screen, for timing a frame.</summary>
    public void Finish() => _presenter.Finish();

    /// <summary>Turns typed text and the input method on or off.</summary>
    public void SetTyping(bool typing)
    {
        if (typing == SDL_TextInputActive(_window))
        {
            return;
        }

        if (typing)
        {
            // The input method shows its suggestions under this spot, and the text field is in the middle.
            var middle = new Vector2(Screen.Width, Screen.Height) / (2 * PixelDensity);
            var spot = new SDL_Rect { x = (int)middle.X, y = (int)middle.Y, w = 1, h = 1 };
            SDL_SetTextInputArea(_window, &spot, 0);
            SDL_StartTextInput(_window);
        }
        else
        {
            SDL_StopTextInput(_window);
        }
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
    }

    private void SetIcon()
    {
        using var source = typeof(GameWindow).Assembly.GetManifestResourceStream("icon.svg")!;
        using var drawing = new SKSvg();
        using var icon = new SharedSurface(new Int2(IconSide, IconSide));
        var picture = drawing.Load(source)!;
        icon.Canvas.Scale(IconSide / picture.CullRect.Width);
        icon.Canvas.DrawPicture(picture);
        SDL_SetWindowIcon(_window, icon.Pixels);
    }
}
