using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Brindlemoor.Engine;

/// <summary>
/// Replaces a file so that a crash leaves the old content or the new, never a mix, and reads files as a folder that
/// others write into calls for: only a plain file is read, and never more of it than its kind can hold.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>The ending of a draft in the data folder.</summary>
    public const string DraftSuffix = ".tmp";

    private const int DraftTokenBytes = 8;

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Replace(path, content, DraftSuffix);
    }

    /// <summary>
    /// Writes into a folder that must exist, by way of a draft named with a token that nobody can guess and the suffix.
    /// The draft is made new, so nothing that stood at its name, a link least of all, is written through. A write that
    /// fails takes its draft with it.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, string draftSuffix)
    {
        var draft = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(DraftTokenBytes))}{draftSuffix}";
        var made = false;
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                made = true;
                stream.Write(content);
                // Without this, a power cut can keep the rename and lose the bytes.
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
            made = false;
        }
        finally
        {
            if (made)
            {
                TryDelete(draft);
            }
        }
        // And without this, it can lose the rename: the old file and the new one both, once the draft is gone.
        FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Removes the drafts that a game which stopped while writing left in a folder that it alone writes.</summary>
    public static void RemoveDrafts(string folder)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFiles())
        {
            if (OwnDraft().IsMatch(entry.Name))
            {
                TryDelete(entry.FullName);
            }
        }
    }

    /// <summary>Reads a plain file of at most a size; null when nothing is there.</summary>
    /// <exception cref="InvalidDataException">A link, a folder, a device or a pipe stands there, or the file is larger.</exception>
    public static byte[]? Read(string path, int maxBytes)
    {
        var opened = Open(path);
        if (opened is not var (handle, length))
        {
            return null;
        }
        using (handle)
        {
            if (length > maxBytes)
            {
                throw TooLarge(maxBytes);
            }
            // The length can change while it is read: what is there is read, but never more than the limit.
            var content = new byte[Math.Min(length, maxBytes) + 1];
            var read = 0;
            while (RandomAccess.Read(handle, content.AsSpan(read), read) is > 0 and var count)
            {
                read += count;
                if (read == content.Length)
                {
                    if (read > maxBytes)
                    {
                        throw TooLarge(maxBytes);
                    }
                    Array.Resize(ref content, Math.Min(read * 2, maxBytes + 1));
                }
            }
            return content[..read];
        }
    }

    /// <summary>Moves a damaged file to a name that nothing reads or overwrites, and answers its new path.</summary>
    public static string SetAside(string path)
    {
        var target = path + ".damaged";
        for (var number = 2; Occupied(target); number++)
        {
            target = $"{path}.damaged{number}";
        }
        if (new DirectoryInfo(path) is { Exists: true, LinkTarget: null })
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        return target;
    }

    /// <summary>Whether anything at all stands at a path: a file, a folder, a link that leads nowhere.</summary>
    public static bool Occupied(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static (Microsoft.Win32.SafeHandles.SafeFileHandle Handle, long Length)? Open(string path)
    {
        if (UnixFiles.Available)
        {
            return UnixFiles.OpenPlain(path);
        }
        // Elsewhere what stands there is asked first, and a pipe is not looked for.
        var entry = new FileInfo(path);
        if (entry.LinkTarget is not null)
        {
            throw new InvalidDataException("It is a link, which is never followed.");
        }
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("It is a folder, not a file.");
        }
        if (!entry.Exists)
        {
            return null;
        }
        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return (handle, RandomAccess.GetLength(handle));
    }

    private static void FlushFolder(string folder)
    {
        if (UnixFiles.Available)
        {
            UnixFiles.FlushFolder(folder);
        }
    }

    private static InvalidDataException TooLarge(int maxBytes) =>
        new($"It is larger than the {maxBytes / 1024} KiB that such a file can hold.");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It goes with the next start.
        }
    }

    [GeneratedRegex(@"^.+\.[0-9a-f]{16}\.(tmp|cloud_tmp)$")]
    private static partial Regex OwnDraft();
}
