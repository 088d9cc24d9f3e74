using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>The C allocator's heap, which the graphics driver and the drawing library allocate from.</summary>
public static partial class NativeHeap
{
    private static bool _unavailable;
    private static Timer? _timer;
    private static int _trimming;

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
