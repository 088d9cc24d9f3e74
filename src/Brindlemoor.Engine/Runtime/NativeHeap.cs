using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>The C allocator's heap, which the graphics driver and the drawing library allocate from.</summary>
public static partial class NativeHeap
{
    /// <summary>
    /// A frame that frees this much at once is followed by a trim straight away, not at the next tick of the timer, up
    /// to a second later: such as the first frame of a village, whose pictures of the map all went onto the card, or
    /// the loading screen's first, which let the village's textures go. A pan frees one picture a frame, and a zoom
    /// two, so neither pays for it.
    /// </summary>
    private const long BulkBytes = 16L << 20;

    private static bool _unavailable;
    private static Timer? _timer;
    private static int _trimming;
    private static long _freedInFrame;

    /// <summary>
    /// Hands memory that has been freed back to the system. The GNU allocator keeps freed blocks for reuse, so what a
    /// closed window or an unloaded scene let go of would otherwise stay resident for the rest of the run.
    /// </summary>
    public static void Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which gives memory back in its own way.
            _unavailable = true;
        }
    }

    /// <summary>
    /// Hands freed memory back every so often, on a thread of the pool. Textures and pictures that come and go as the
    /// camera moves leave freed blocks between those still in use, which the allocator would keep: in the game's
    /// window the process held some 200 MB of them after a while. Each time there is little to hand back, which is
    /// quick; the allocator's lock on what it is handing back is the only wait that it can cause the game.
    /// </summary>
    public static void KeepTrimmed(TimeSpan period)
    {
        if (_timer is null && OperatingSystem.IsLinux())
        {
            _timer = new Timer(static _ => TrimAlone(), null, period, period);
        }
    }

    /// <summary>Notes memory that the game's thread has handed back to the allocator in this frame.</summary>
    public static void NoteFreed(long bytes) => _freedInFrame += bytes;

    /// <summary>
    /// At the end of a frame drawn in the window: trims on the game's thread if the frame freed much, which takes a few
    /// milliseconds in a frame that was long already.
    /// </summary>
    public static void EndFrame()
    {
        if (_freedInFrame >= BulkBytes && _timer is not null)
        {
            TrimAlone();
        }
        _freedInFrame = 0;
    }

    private static void TrimAlone()
    {
        if (Interlocked.Exchange(ref _trimming, 1) == 0)
        {
            Trim();
            Volatile.Write(ref _trimming, 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
