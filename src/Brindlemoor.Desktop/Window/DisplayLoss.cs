using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>
/// Notices when the connection to the X server is lost, so that the game can quit as it would when asked, and save.
/// </summary>
/// <remarks>
/// Left to itself, Xlib ends the process from inside whichever call met the broken connection (an event poll, a
/// buffer swap, a question about the window), wherever the frame was. The handlers set here only mark the loss and
/// let that call return: Xlib then gives up on the connection without ending the process, later calls on it return
/// with nothing done, and the game loop leaves at the top of its next frame, with the world between steps.
/// </remarks>
internal static unsafe partial class DisplayLoss
{
    private const string X11 = "libX11.so.6";

    private static volatile bool _happened;

    public static bool Happened => _happened;

    /// <summary>Watches the X connection of a window; does nothing on other drivers.</summary>
    public static void Watch(GameWindow window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }
        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0)
        {
            return;
        }
        try
        {
            XSetIOErrorExitHandler(display, &OnLost, 0);
            XSetIOErrorHandler(&OnBroken);
        }
        catch (EntryPointNotFoundException)
        {
            // Before libX11 1.7 a lost connection always ends the process; the autosave is all there is then.
            Log.Warning("This libX11 cannot outlive its display: a lost display ends the game without saving.");
        }
    }

    // Xlib's own handler for a broken connection, for every display, reports it and ends the process. This one
    // leaves the ending to each display's exit handler: the game's display has the one below, any other the default.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnBroken(nint display)
    {
        _happened = true;
        return 0;
    }

    // Xlib calls this next; when it returns, Xlib gives up on the connection instead of ending the process.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLost(nint display, nint data) => _happened = true;

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [LibraryImport(X11)]
    private static partial void XSetIOErrorExitHandler(
        nint display, delegate* unmanaged[Cdecl]<nint, nint, void> handler, nint data);
}
