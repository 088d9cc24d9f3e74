namespace Brindlemoor.Engine;

/// <summary>Replaces a file so that a crash leaves the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Replace(path, content, ".tmp");
    }

    /// <summary>Writes into a folder that must exist, by way of a draft named with a suffix.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, string draftSuffix)
    {
        var draft = path + draftSuffix;
        using (var stream = File.Create(draft))
        {
            stream.Write(content);
            // Without this, a power cut can keep the rename and lose the bytes.
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a damaged file to a name that nothing reads or overwrites, and answers its new path.</summary>
    public static string SetAside(string path)
    {
        var target = path + ".damaged";
        for (var number = 2; Path.Exists(target); number++)
        {
            target = $"{path}.damaged{number}";
        }
        File.Move(path, target);
        return target;
    }
}
