using System.Buffers;
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>Typed values by key, in named files of the data folder.</summary>
/// <remarks>
/// A file used straight on disk never stops the game: a fault is reported, and a damaged file is set aside and read as
/// missing. A cached file is precious, so its faults are thrown and its owner decides.
/// </remarks>
public static partial class SaveStore
{
    /// <summary>The save version in the header of every file that this build writes.</summary>
    public const int Version = 14;

    /// <summary>The most that a cached file, which holds worlds, can take up.</summary>
    public const int MaxCachedFileBytes = KeyedFile.MaxBytes;

    /// <summary>The most that a file used straight on disk, which holds a few values, can take up.</summary>
    public const int MaxFileBytes = KeyedFile.MaxValueFileBytes;

    // What Windows forbids is refused everywhere, since saves travel between computers.
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("\"<>|:*?\\/");

    /// <summary>Whether a name can only mean a file directly in the data folder.</summary>
    public static bool IsFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && !name.EndsWith('.')
        && !name.AsSpan().ContainsAny(Forbidden)
        && !name.AsSpan().ContainsAnyInRange('\0', '\x1f');

    /// <summary>Whether an error is the disk's doing, and says nothing about what a file holds.</summary>
    public static bool IsDiskFault(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Checks that bytes from elsewhere are a whole save file.</summary>
    /// <exception cref="InvalidDataException">They are not.</exception>
    public static void CheckContent(byte[] bytes) => KeyedFile.From(bytes);

    public static string Folder => Host.Current.DataFolder;

    /// <summary>What the disk said to the last file of the store that it would not take.</summary>
    public static DiskTrouble LastTrouble { get; private set; }

    public static string PathOf(string file) => IsFileName(file)
        ? Path.Combine(Folder, file)
        : throw new ArgumentException($"'{file}' is not a file name.", nameof(file));

    public static bool FileExists(SaveStoreSettings file) =>
        (file.Location == SaveLocation.Cache && Cache.TryGetValue(file.Path, out var copy) && copy.Values.Count > 0)
        || AtomicFile.Occupied(PathOf(file.Path));

    public static bool KeyExists(string key, SaveStoreSettings file) => Open(file)?.Values.ContainsKey(key) == true;

    /// <exception cref="KeyNotFoundException">The file does not hold the key.</exception>
    public static T Load<T>(string key, SaveStoreSettings file) => TryLoad<T>(key, file, out var value)
        ? value
        : throw new KeyNotFoundException($"{file.Path} has no key '{key}'.");

    public static T Load<T>(string key, SaveStoreSettings file, T fallback) =>
        TryLoad<T>(key, file, out var value) && value is not null ? value : fallback;

    /// <summary>Stores a value, and answers whether that worked.</summary>
    public static bool Save<T>(string key, T value, SaveStoreSettings file) =>
        Put(key, json => Codecs.For<T>().Write(json, value, null), file);

    public static bool DeleteKey(string key, SaveStoreSettings file) =>
        Open(file) is { } content && (!content.Values.Remove(key) || Commit(content, file));

    /// <summary>Drops the copy in memory and, unless the location is the cache, the file on disk.</summary>
    /// <returns>False when the file would not go.</returns>
    public static bool DeleteFile(SaveStoreSettings file)
    {
        Cache.Remove(file.Path);
        return file.Location == SaveLocation.Cache
            || !FileExists(file)
            || OnDisk("delete", file.Path, () => File.Delete(PathOf(file.Path)));
    }

    /// <summary>Reports a damaged file and renames it, so that it reads as missing. False when it will not move.</summary>
    public static bool SetAside(string file, string reason)
    {
        Cache.Remove(file);
        return OnDisk("set aside", file, () =>
        {
            var path = AtomicFile.SetAside(PathOf(file));
            SetAsideFiles[file] = path;
            Log.Error($"{file} is damaged and was set aside as {Path.GetFileName(path)}: {reason}");
        });
    }

    /// <summary>Where a file was set aside since this was last asked, which the asking forgets; null when it was not.</summary>
    /// <remarks>For whoever must tell the player, or make up for what the file held.</remarks>
    public static string? TakeSetAside(string file) => SetAsideFiles.Remove(file, out var path) ? path : null;

    private static bool TryLoad<T>(string key, SaveStoreSettings file, out T value)
    {
        value = default!;
        if (Open(file) is not { } content || !content.Values.TryGetValue(key, out var bytes))
        {
            return false;
        }
        using var document = JsonDocument.Parse(bytes);
        var codec = Codecs.For<T>();
        try
        {
            Codecs.Strictly(() => codec.Check(document.RootElement));
        }
        catch (InvalidDataException error) when (file.Location == SaveLocation.File)
        {
            SetAside(file.Path, $"'{key}': {error.Message}");
            return false;
        }
        value = codec.Read(document.RootElement, null);
        return true;
    }

    private static bool Put(string key, Action<Utf8JsonWriter> write, SaveStoreSettings file) =>
        Open(file) is { } content && (!content.Store(key, write) || Commit(content, file));

    /// <summary>The file's content, or null when that is unknown and the file must not be written.</summary>
    private static KeyedFile? Open(SaveStoreSettings file)
    {
        if (file.Location == SaveLocation.Cache)
        {
            return Cached(file.Path);
        }
        try
        {
            KeyedFile? content = null;
            OnDisk("read", file.Path, () => content = KeyedFile.Read(PathOf(file.Path), KeyedFile.MaxValueFileBytes));
            return content;
        }
        catch (InvalidDataException error)
        {
            return SetAside(file.Path, error.Message) ? new KeyedFile() : null;
        }
    }

    private static bool Commit(KeyedFile content, SaveStoreSettings file) =>
        file.Location == SaveLocation.Cache
        || OnDisk("write", file.Path, () => content.Write(PathOf(file.Path), KeyedFile.MaxValueFileBytes));

    private static bool OnDisk(string verb, string file, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (IsDiskFault(error))
        {
            LastTrouble = DiskTroubles.Of(error);
            Log.Error($"Could not {verb} {file}: {error.Message}");
            return false;
        }
    }
}
