using System.Text;

namespace Brindlemoor.Engine;

/// <summary>
/// A text file that cannot fill the disk: at its limit it replaces its ".old" twin and starts again. Any thread may
/// append.
/// </summary>
public sealed class RollingFile(string path, int maxBytes = RollingFile.DefaultMaxBytes)
{
    public const int DefaultMaxBytes = 1 << 20;

    private readonly Lock _lock = new();

    /// <summary>Tells whether the text was written. It never throws, because errors are reported through it.</summary>
    public bool Append(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var entry = bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes));
        lock (_lock)
        {
            try
            {
                var file = new FileInfo(path);
                file.Directory?.Create();
                if (file.Exists && file.Length + entry.Length > maxBytes)
                {
                    File.Move(path, path + ".old", overwrite: true);
                }
                File.AppendAllBytes(path, entry);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
