namespace Brindlemoor.Desktop;

/// <summary>The connection to the desktop, open for as long as the game runs.</summary>
internal sealed unsafe class Display : IDisposable
{
    private const float ShareOfDesktop = 0.85f;

    public Display()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL settles for an off-screen driver, and the game would run where nobody sees it.
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
        }
    }

    /// <summary>The largest window of the interface's own shape that leaves some of the desktop in view.</summary>
    public Int2 ComfortableSize
    {
        get
        {
            SDL_Rect room;
            if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            {
                return GameWindow.SmallestSize;
            }
            var scale = ShareOfDesktop * MathF.Min(room.w / Theme.ReferenceWidth, room.h / Theme.ReferenceHeight);
            return new Int2((int)(Theme.ReferenceWidth * scale), (int)(Theme.ReferenceHeight * scale));
        }
    }

    public void Dispose()
    {
        // Closing a lost connection waits for the server's answer in vain, and Xlib ends the process over it.
        if (!DisplayLoss.Happened)
        {
            SDL_Quit();
        }
    }
}
