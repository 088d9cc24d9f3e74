using System.Diagnostics;
using System.Security.Cryptography;

namespace Brindlemoor.Dev;

/// <summary>What stands at a path, asked of the system without following links or opening anything.</summary>
internal static class Entries
{
    public const string RegularFile = "regular file";

    /// <summary>"regular file", "directory", "symbolic link", "fifo", "character special file" and so on; "" for nothing.</summary>
    public static string KindOf(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
        {
            return "";
        }
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", "--", path]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind == "regular empty file" ? RegularFile : kind;
    }

    public static bool IsRegularFile(string path) => File.Exists(path) && new FileInfo(path).LinkTarget is null && KindOf(path) == RegularFile;

    /// <summary>The bytes of a regular file of at most a size; null for anything else.</summary>
    public static byte[]? Read(string path, long atMost = 64 << 20) =>
        IsRegularFile(path) && new FileInfo(path).Length <= atMost ? File.ReadAllBytes(path) : null;

    /// <summary>The entries of a folder whose names begin with a name: the file itself, and its copies set aside.</summary>
    public static List<string> Named(string folder, string name) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Where(path => Path.GetFileName(path).StartsWith(name, StringComparison.Ordinal))];

    /// <summary>Every entry in a folder and below it, with its kind, size, time and content, to tell whether it changed.</summary>
    public static List<string> Fingerprint(string folder)
    {
        List<string> lines = [];
        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }).Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(path);
            var kind = KindOf(path);
            var content = kind == RegularFile ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path))) : info.LinkTarget ?? "";
            lines.Add($"{Path.GetRelativePath(folder, path)} {kind} {(kind == RegularFile ? info.Length : 0)} {info.LastWriteTimeUtc.Ticks} {content}");
        }
        return lines;
    }
}
