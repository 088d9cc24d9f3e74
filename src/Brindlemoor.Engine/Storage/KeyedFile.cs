using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The content of one save file. Values stay encoded, so keys that this build does not know survive.</summary>
internal sealed class KeyedFile
{
    /// <summary>The most that a file of worlds can hold.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    /// <summary>The most that a file of the player's own values can hold: they run to a few kilobytes.</summary>
    public const int MaxValueFileBytes = 1024 * 1024;

    private const string Format = "brindlemoor-save";

    /// <summary>The files of this version that older builds wrote lack the seal, which covers the header too.</summary>
    private const int LastUnsealedVersion = 14;

    private const string SealName = "seal";

    private static ReadOnlySpan<byte> SealStart => ",\"seal\":\""u8;

    private static ReadOnlySpan<byte> SealEnd => "\"}"u8;

    // Below the reader's limit of 64 with the header around it, so whatever is written can be read.
    private static readonly JsonWriterOptions ValueOptions = new() { MaxDepth = 60, SkipValidation = true };

    public int Version { get; private set; } = SaveStore.Version;

    public OrderedDictionary<string, ReadOnlyMemory<byte>> Values { get; } = [];

    // A village's save runs to megabytes: growing a fresh buffer to that size for every save, and again for the
    // file around it, was most of what a save allocated.
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? _spare;

    // The arrays behind values that this copy stored itself, which nothing outside it holds: a value that changes is
    // copied into its old array when it fits, rather than into a new one of a megabyte or two on every save.
    private readonly Dictionary<string, byte[]> _owned = [];

    /// <summary>Writes a value's JSON and stores it under a key; false when it was stored so already.</summary>
    public bool Store(string key, Action<Utf8JsonWriter> write) => Encoded((json, _) => write(json), bytes =>
    {
        if (Values.TryGetValue(key, out var stored) && stored.Span.SequenceEqual(bytes))
        {
            return false;
        }
        if (!_owned.TryGetValue(key, out var array) || array.Length < bytes.Length)
        {
            // Room to grow, as a village's save grows a little with most saves.
            _owned[key] = array = new byte[bytes.Length + bytes.Length / 8];
        }
        bytes.CopyTo(array);
        Values[key] = array.AsMemory(0, bytes.Length);
        return true;
    });

    /// <summary>
    /// Stores a value in a copy that is thrown away and works out its sum, as a save does, so that the code and the
    /// buffer that a save needs are ready before the first one.
    /// </summary>
    public static void Rehearse(string key, Action<Utf8JsonWriter> write)
    {
        var scratch = new KeyedFile();
        scratch.Store(key, write);
        _ = scratch.Checksum();
    }

    /// <summary>Writes JSON into a reused buffer and hands the bytes, valid only during the call, to a reader.</summary>
    /// <remarks>The writer may look at what it has written so far, once it has flushed it.</remarks>
    private static T Encoded<T>(Action<Utf8JsonWriter, ArrayBufferWriter<byte>> write, Func<ReadOnlySpan<byte>, T> read)
    {
        // A write within a write takes a buffer of its own.
        var buffer = _spare ?? new ArrayBufferWriter<byte>();
        _spare = null;
        try
        {
            using (var json = new Utf8JsonWriter(buffer, ValueOptions))
            {
                write(json, buffer);
            }
            return read(buffer.WrittenSpan);
        }
        finally
        {
            buffer.ResetWrittenCount();
            _spare = buffer;
        }
    }

    /// <summary>Reads a file; one that is not there has no keys.</summary>
    /// <exception cref="InvalidDataException">
    /// The file is damaged, is no save file, is larger than the limit, or is no plain file at all.
    /// </exception>
    public static KeyedFile Read(string path, int maxBytes = MaxBytes) =>
        AtomicFile.Read(path, maxBytes) is { } bytes ? From(bytes) : new KeyedFile();

    /// <exception cref="InvalidDataException">The bytes are damaged, or are no save file.</exception>
    public static KeyedFile From(byte[] bytes)
    {
        CheckSize(bytes.Length);
        var content = new KeyedFile();
        Codecs.Strictly(() => content.Parse(bytes));
        return content;
    }

    public void Write(string path, int maxBytes = MaxBytes) => Encoded(
        (json, written) =>
        {
            json.WriteStartObject();
            json.WriteString("format", Format);
            json.WriteNumber("version", Math.Max(Version, SaveStore.Version));
            // Older builds check the keys by this, and read past the seal.
            json.WriteString("checksum", Checksum());
            json.WriteStartObject("keys");
            foreach (var (key, value) in Values)
            {
                json.WritePropertyName(key);
                json.WriteRawValue(value.Span, skipInputValidation: true);
            }
            json.WriteEndObject();
            json.Flush();
            json.WriteString(SealName, Seal(written.WrittenSpan));
            json.WriteEndObject();
        },
        bytes =>
        {
            if (bytes.Length > maxBytes)
            {
                throw new IOException("The save has grown too large to be read back.");
            }
            AtomicFile.Write(path, bytes);
            return true;
        });

    private static void CheckSize(long length)
    {
        if (length > MaxBytes)
        {
            throw new InvalidDataException("The file is too large to be a save.");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (!root.GetProperty("format").ValueEquals(Format))
        {
            throw new InvalidDataException("The file is not a save of this game.");
        }
        Version = root.GetProperty("version").GetInt32();
        // Older files end with their keys; a sealed one ends with its seal, after which nothing may stand.
        var sealedWhole = !root.EnumerateObject().Last().NameEquals("keys");
        if (sealedWhole && !IsSealed(bytes))
        {
            throw new InvalidDataException("The file does not match its seal.");
        }
        // Every build that writes a later version seals its files, so an unsealed one that claims it is damaged.
        if (!sealedWhole && Version > LastUnsealedVersion)
        {
            throw new InvalidDataException($"The file claims version {Version} and has no seal.");
        }
        foreach (var entry in root.GetProperty("keys").EnumerateObject())
        {
            Values[entry.Name] = JsonMarshal.GetRawUtf8Value(entry.Value).ToArray();
        }
        // One changed digit is still good JSON. The sum is left out to edit a file by hand.
        if (root.TryGetProperty("checksum", out var checksum) && !checksum.ValueEquals(Checksum()))
        {
            throw new InvalidDataException("The file does not match its checksum.");
        }
    }

    /// <summary>The seal of a file's bytes before it: their SHA-256, in lower-case hex.</summary>
    private static string Seal(ReadOnlySpan<byte> before) => Convert.ToHexStringLower(SHA256.HashData(before));

    /// <summary>Whether a file ends in a seal, its last member, that matches every byte before that member.</summary>
    private static bool IsSealed(ReadOnlySpan<byte> file)
    {
        var sealLength = SealStart.Length + SHA256.HashSizeInBytes * 2 + SealEnd.Length;
        if (file.Length < sealLength)
        {
            return false;
        }
        var before = file.Length - sealLength;
        var seal = file[before..];
        Span<byte> expected = stackalloc byte[SHA256.HashSizeInBytes * 2];
        var written = Encoding.ASCII.GetBytes(Seal(file[..before]), expected);
        return seal.StartsWith(SealStart)
            && seal.EndsWith(SealEnd)
            && seal.Slice(SealStart.Length, written).SequenceEqual(expected);
    }

    private string Checksum()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (key, value) in Values)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(key));
            hash.AppendData(value.Span);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
