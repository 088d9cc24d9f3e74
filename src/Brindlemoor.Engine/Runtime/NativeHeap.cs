using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>The C allocator's heap, which the graphics driver and the drawing library allocate from.</summary>
public static partial class NativeHeap
{
    private static bool _unavailable;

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
