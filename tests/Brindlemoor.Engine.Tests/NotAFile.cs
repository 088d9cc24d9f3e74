using System.Diagnostics;

namespace Brindlemoor.Engine.Tests;

/// <summary>What a bad disk or another computer can leave where the game expects one of its files.</summary>
public static class NotAFile
{
    public const string LinkToACopy = "a link to a sound copy elsewhere";
    public const string LinkToADevice = "a link to an endless device";
    public const string Pipe = "a pipe";
    public const string Folder = "a folder";
    public const string Huge = "a file of 3 GB";

    public static readonly string[] Kinds = [LinkToACopy, LinkToADevice, Pipe, Folder, Huge];

    /// <summary>Puts the kind at the path, in place of what was there; a copy of that goes to the folder given.</summary>
    public static void Plant(string kind, string path, string elsewhere)
    {
        var copy = Path.Combine(elsewhere, Path.GetFileName(path));
        if (File.Exists(path))
        {
            File.Move(path, copy, overwrite: true);
        }
        switch (kind)
        {
            case LinkToACopy:
                File.CreateSymbolicLink(path, copy);
                break;
            case LinkToADevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Pipe:
                MakePipe(path);
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Huge:
                // Sparse, so it takes no room.
                using (var file = File.Create(path))
                {
                    file.SetLength(3L << 30);
                }
                break;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    public static void MakePipe(string path)
    {
        using var maker = Process.Start("mkfifo", [path])!;
        maker.WaitForExit();
        Assert.Equal(0, maker.ExitCode);
    }

    /// <summary>Whether anything stands at the path, without following a link.</summary>
    public static bool Stands(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
