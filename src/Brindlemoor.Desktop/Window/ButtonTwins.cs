using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>
/// Lets each press and release of a mouse button through once on X, where SDL is told of it twice.
/// </summary>
/// <remarks>
/// SDL asks the X server for the buttons of every input device, so each press reaches it twice: once from the mouse
/// itself and once from the pointer that the mouse drives. It keeps the first of the two and drops the second as a
/// button that is already down or up. That holds while the twins arrive side by side. Under a window manager that
/// holds the pointer for a moment on each press, to focus or raise the window it lands on, the pointer's twins come
/// only after the mouse's own press and release: a click with no time between press and release then reached the
/// game as two clicks, and a button that toggles opened and closed again in one frame.
/// Here each event is matched with its twin from the other source, and the later of the two is dropped.
/// </remarks>
internal sealed unsafe partial class ButtonTwins
{
    private const string X11 = "libX11.so.6";
    private const int GenericEvent = 35, ButtonPress = 4, ButtonRelease = 5;

    // Twins are made by the server in one go, and a window manager passes its held press on within milliseconds.
    private const int TwinMillis = 250;

    private static readonly ButtonTwins Matcher = new();
    private static int _inputExtension = -1;

    private readonly Dictionary<(int Source, int Button, bool Down), Queue<Unmatched>> _waiting = [];

    /// <summary>Starts matching the buttons of the window's X connection; does nothing on other drivers.</summary>
    public static void Watch(GameWindow window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return;
        }
        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        int opcode, firstEvent, firstError;
        if (display != 0 && XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) != 0)
        {
            _inputExtension = opcode;
            SetX11EventHook(&OnEvent, 0);
        }
    }

    /// <summary>Whether SDL may see a button event: false for the twin of one that the other source gave.</summary>
    /// <param name="source">The input device that it comes from.</param>
    /// <param name="fromDevice">Whether the device itself reports it, rather than the pointer that it drives.</param>
    /// <param name="button">The button that went down or up.</param>
    /// <param name="down">Whether it went down.</param>
    /// <param name="time">The server's time of it, in milliseconds.</param>
    internal bool Admit(int source, bool fromDevice, int button, bool down, ulong time)
    {
        var key = (source, button, down);
        if (!_waiting.TryGetValue(key, out var waiting))
        {
            _waiting[key] = waiting = new Queue<Unmatched>();
        }
        // The server's clock is 32 bits wide and wraps.
        while (waiting.TryPeek(out var oldest) && Math.Abs((int)(uint)(time - oldest.Time)) > TwinMillis)
        {
            waiting.Dequeue();
        }
        if (waiting.TryPeek(out var twin) && twin.FromDevice != fromDevice)
        {
            waiting.Dequeue();
            return false;
        }
        waiting.Enqueue(new Unmatched(fromDevice, time));
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static byte OnEvent(nint data, Cookie* happened)
    {
        var head = happened->Head;
        if (head.Type != GenericEvent || head.Extension != _inputExtension
            || head.Kind is not (ButtonPress or ButtonRelease) || happened->Data == null)
        {
            return 1;
        }
        var button = happened->Data;
        var fromDevice = button->DeviceId == button->SourceId;
        return Matcher.Admit(button->SourceId, fromDevice, button->Detail, head.Kind == ButtonPress, button->Time)
            ? (byte)1
            : (byte)0;
    }

    private readonly record struct Unmatched(bool FromDevice, ulong Time);

    // An input extension event as Xlib hands it over on a 64-bit system, once its data has been read in.
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public EventHead Head;
        public uint Number;
        public DeviceEvent* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public EventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int Kind;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);

    [LibraryImport("SDL3", EntryPoint = "SDL_SetX11EventHook")]
    private static partial void SetX11EventHook(delegate* unmanaged[Cdecl]<nint, Cookie*, byte> hook, nint data);
}
