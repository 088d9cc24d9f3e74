using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Dev;

/// <summary>
/// The game's files as another computer, or a player with an editor, reads and writes them: by their documented
/// formats, without the game's code, so that what a run finds does not take the game's word for it.
/// </summary>
internal static class SaveFiles
{
    public const string World = "SaveFile.sav";
    public const string SecondWorld = "SaveFile_slot2.sav";
    public const string User = "UserSave.sav";
    public const string CloudState = "CloudSync.sav";
    public const string Record = "player.colony";
    public const string Settings = "settings.json";
    public const string WorldSnapshot = "main_save_slot1.snapshot";
    public const string UserSnapshot = "user_save.snapshot";
    public const string Marker = "brindlemoor-player.txt";

    public const int Version = 14;

    private const string Format = "brindlemoor-save";

    private static ReadOnlySpan<byte> Signature => "BMSNAP01"u8;

    /// <summary>The keys of a keyed save file; null when the path holds none.</summary>
    public static JsonObject? Keys(string path)
    {
        try
        {
            return Entries.Read(path) is { } bytes && JsonNode.Parse(bytes) is JsonObject root
                && (string?)root["format"] == Format && root["keys"] is JsonObject keys
                ? keys
                : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>What a file of JSON says, written the same whatever its spacing; null when it holds no JSON.</summary>
    public static string? Values(string path)
    {
        try
        {
            return Entries.Read(path) is { } bytes ? JsonNode.Parse(bytes)?.ToJsonString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The save version in the header of a keyed save file; null when it holds none.</summary>
    public static int? VersionOf(string path)
    {
        try
        {
            return Entries.Read(path) is { } bytes && JsonNode.Parse(bytes) is JsonObject root && root["version"] is JsonValue version
                && version.TryGetValue<int>(out var number) ? number : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Each villager of a world file by its name and looks, in order; null when the path holds no world.</summary>
    public static List<string>? Villagers(string path)
    {
        if (Keys(path)?["world"]?["objects"] is not JsonArray objects)
        {
            return null;
        }
        List<string> villagers = [];
        foreach (var parts in objects.Select(entry => entry?["components"] as JsonArray ?? []))
        {
            if (parts.Any(part => (string?)part?["$type"] == "Colonist") && parts.FirstOrDefault(part => (string?)part?["$type"] == "CharacterFX") is { } looks)
            {
                villagers.Add($"{looks["NameKey"]}/{looks["CustomName"]}/{looks["SkinName"]}");
            }
        }
        return [.. villagers.Order(StringComparer.Ordinal)];
    }

    /// <summary>A keyed save file holding these keys, summed as the game sums what it writes.</summary>
    public static byte[] Keyed(JsonObject keys)
    {
        using var sum = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var values = new StringBuilder();
        foreach (var (key, value) in keys)
        {
            var raw = value?.ToJsonString() ?? "null";
            sum.AppendData(Encoding.UTF8.GetBytes(key));
            sum.AppendData(Encoding.UTF8.GetBytes(raw));
            values.Append(values.Length == 0 ? "" : ",").Append(JsonSerializer.Serialize(key)).Append(':').Append(raw);
        }
        var checksum = Convert.ToHexStringLower(sum.GetHashAndReset());
        return Encoding.UTF8.GetBytes($"{{\"format\":\"{Format}\",\"version\":{Version},\"checksum\":\"{checksum}\",\"keys\":{{{values}}}}}");
    }

    /// <summary>A cloud bundle of a file: the format word, then the save version, the length and the bytes, gzipped.</summary>
    public static byte[] Bundle(byte[] file)
    {
        using var bundle = new MemoryStream();
        bundle.Write(BitConverter.GetBytes(2));
        using (var zip = new GZipStream(bundle, CompressionLevel.Optimal, leaveOpen: true))
        {
            zip.Write(BitConverter.GetBytes(Version));
            zip.Write(BitConverter.GetBytes(file.Length));
            zip.Write(file);
        }
        return bundle.ToArray();
    }

    /// <summary>A snapshot file of the shared folder, as a computer that committed it at a time would write it.</summary>
    public static byte[] Snapshot(long ticks, string writer, byte[] bundle)
    {
        using var stream = new MemoryStream();
        using var file = new BinaryWriter(stream);
        file.Write(Signature);
        file.Write(ticks);
        file.Write(writer);
        file.Write($"v{Version} d=0");
        file.Write(bundle.Length);
        file.Write(bundle);
        file.Write(SHA256.HashData(stream.ToArray()));
        return stream.ToArray();
    }

    /// <summary>When a snapshot file says it was committed, and by whom; null when it is no snapshot of this kind.</summary>
    public static (long Ticks, string Writer)? Dated(byte[] snapshot)
    {
        try
        {
            if (!snapshot.AsSpan().StartsWith(Signature))
            {
                return null;
            }
            using var reader = new BinaryReader(new MemoryStream(snapshot, Signature.Length, snapshot.Length - Signature.Length));
            return (reader.ReadInt64(), reader.ReadString());
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            return null;
        }
    }
}
