using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brindlemoor.Engine;

/// <summary>
/// The calls of the C library that the runtime's file classes leave out on Linux: opening without following a link or
/// waiting on a pipe, asking what kind of file a handle holds, and flushing a folder.
/// </summary>
internal static unsafe partial class UnixFiles
{
    private const int WouldWait = 11, NoSuchFile = 2, NotAFolder = 20, TooManyLinks = 40, Interrupted = 4, AccessDenied = 13;
    private const int Unsupported = 95, InvalidArgument = 22, ReadOnlyDisk = 30, BadHandle = 9;

    private const int ReadOnly = 0, NoTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000, SharedLock = 1, NoWait = 4;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int KindMask = 0xf000, RegularKind = 0x8000, FolderKind = 0x4000, LinkKind = 0xa000;
    private const int StatusBytes = 256, ModeOffset = 28, SizeOffset = 40;

    /// <summary>Whether these calls are there to be made.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux();

    // Arm keeps two of the flags elsewhere.
    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64
        or Architecture.Ppc64le;

    private static int NoFollow => IsArm ? 0x8000 : 0x20000;

    private static int FolderOnly => IsArm ? 0x4000 : 0x10000;

    /// <summary>Opens a plain file for reading, and answers its handle and length; null when nothing is there.</summary>
    /// <exception cref="InvalidDataException">A link, a folder, a device or a pipe stands there.</exception>
    public static (SafeFileHandle Handle, long Length)? OpenPlain(string path)
    {
        // Without waiting: a pipe would hold the open until something wrote into it.
        var descriptor = Retried(() => Open(path, ReadOnly | NoFollow | NonBlocking | NoTerminal | CloseOnExec, 0));
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder ? null
                : error == TooManyLinks ? throw new InvalidDataException("It is a link, which is never followed.")
                : throw Fault(error, path);
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var (kind, length) = KindOf(handle, path);
            if (kind != RegularKind)
            {
                throw new InvalidDataException($"It is {Describe(kind)}, not a file.");
            }
            // As the runtime's own reads do, so that a file that a writer holds to itself is not read half made.
            // Where the file system has no locks, it is read without.
            if (Retried(() => Lock(handle, SharedLock | NoWait)) < 0 && Marshal.GetLastPInvokeError() == WouldWait)
            {
                throw new IOException($"The file is in use by another process: '{path}'", Marshal.GetLastPInvokeError());
            }
            return (handle, length);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Writes to disk what the folder says of its files, as a rename within it is only there once that is.</summary>
    public static void FlushFolder(string folder)
    {
        var descriptor = Retried(() => Open(folder, ReadOnly | FolderOnly | CloseOnExec, 0));
        if (descriptor < 0)
        {
            // A folder that may not be read can still be written; there is nothing to flush it with.
            return;
        }
        using var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Retried(() => Sync(handle)) < 0
            && Marshal.GetLastPInvokeError() is not (InvalidArgument or Unsupported or ReadOnlyDisk or BadHandle) and var error)
        {
            throw Fault(error, folder);
        }
    }

    private static (int Kind, long Length) KindOf(SafeFileHandle handle, string path)
    {
        var status = stackalloc byte[StatusBytes];
        if (Status(handle, "", EmptyPath, TypeAndSize, status) < 0)
        {
            throw Fault(Marshal.GetLastPInvokeError(), path);
        }
        return (*(ushort*)(status + ModeOffset) & KindMask, *(long*)(status + SizeOffset));
    }

    private static string Describe(int kind) => kind switch
    {
        FolderKind => "a folder",
        LinkKind => "a link",
        0x1000 => "a pipe",
        0x2000 or 0x6000 => "a device",
        0xc000 => "a socket",
        _ => "something other than a file",
    };

    private static Exception Fault(int error, string path)
    {
        var message = $"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'";
        return error == AccessDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
    }

    private static int Retried(Func<int> call)
    {
        int result;
        while ((result = call()) < 0 && Marshal.GetLastPInvokeError() == Interrupted)
        {
        }
        return result;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(SafeFileHandle handle, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle handle, int operation);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(SafeFileHandle handle);
}
