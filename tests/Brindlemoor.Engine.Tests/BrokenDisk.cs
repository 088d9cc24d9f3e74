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

    /// <summary>The file that takes up what room the full disk has left.</summary>
    public const string Filler = ".filler";

    /// <summary>
    /// The folder's files on a disk that they and <see cref="Filler"/> fill to the last byte, mounted over the folder.
    /// What is written there while this lasts goes with it.
    /// </summary>
    public static BrokenDisk Full(string folder)
    {
        Assert.True(Environment.IsPrivilegedProcess, "Only root can mount a disk small enough to fill.");
        var files = Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        Run("mount", "-t", "tmpfs", "-o", $"size={files.Values.Sum(bytes => bytes.Length) + (256 << 10)}", "tmpfs", folder);
        foreach (var (name, bytes) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
        try
        {
            using var filler = File.Create(Path.Combine(folder, Filler));
            var block = new byte[4096];
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // Full.
        }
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
