using System.Diagnostics;

namespace Brindlemoor.Engine.Tests;

/// <summary>A folder on a disk that has gone bad for as long as this lasts: read-only, or full.</summary>
public sealed class BrokenDisk : IDisposable
{
    private const UnixFileMode Writable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly string _folder;
    private readonly bool _mounted;

    private BrokenDisk(string folder, bool mounted) => (_folder, _mounted) = (folder, mounted);

    /// <summary>
    /// The folder, with what it holds, as on a disk mounted read-only. The permissions would stop no one but root, so
    /// root mounts the folder over itself.
    /// </summary>
    public static BrokenDisk ReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("A folder is made read-only here only on Unix.");
        }
        if (!Environment.IsPrivilegedProcess)
        {
            File.SetUnixFileMode(folder, Writable & ~UnixFileMode.UserWrite);
            return new BrokenDisk(folder, mounted: false);
        }
        Run("mount", "--bind", folder, folder);
        Run("mount", "-o", "remount,bind,ro", folder);
        return new BrokenDisk(folder, mounted: true);
    }

    /// <summary>An empty disk of a few bytes mounted over the folder, which hides what the folder held.</summary>
    public static BrokenDisk Full(string folder, int bytes)
    {
        Assert.True(Environment.IsPrivilegedProcess, "Only root can mount a disk small enough to fill.");
        Run("mount", "-t", "tmpfs", "-o", $"size={bytes}", "tmpfs", folder);
        return new BrokenDisk(folder, mounted: true);
    }

    public void Dispose()
    {
        if (_mounted)
        {
            Run("umount", "--lazy", _folder);
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_folder, Writable);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)}: {error}");
    }
}
