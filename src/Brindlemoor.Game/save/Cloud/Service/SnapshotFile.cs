using System.IO;
using System.Security.Cryptography;

namespace Brindlemoor;


/// <summary>A snapshot as one file that vouches for itself, since sync tools carry files apart and alter their times.</summary>
internal static class SnapshotFile
{
    public const string Extension = ".snapshot";

    private const int MaxBytes = CloudSaveManager.MaxCompressedBytes + MaxHeaderBytes;
    private const int MaxHeaderBytes = 1024;

    private static ReadOnlySpan<byte> Signature => "BMSNAP01"u8;

    public static byte[] Encode(Snapshot snapshot)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(snapshot.Version.Ticks);
        writer.Write(snapshot.Version.Writer ?? "");
        writer.Write(snapshot.Description);
        writer.Write(snapshot.Bundle.Length);
        writer.Write(snapshot.Bundle);
        writer.Write(SHA256.HashData(stream.ToArray()));
        return stream.ToArray();
    }

    /// <summary>Reads a file; null when there is none.</summary>
    /// <exception cref="InvalidDataException">
    /// It is empty, short, oversized or altered, or it is no plain file: another computer put a link, a device, a pipe
    /// or a folder in its place, none of which is ever opened.
    /// </exception>
    public static Snapshot? Read(string path)
    {
        try
        {
            if (AtomicFile.Read(path, MaxBytes) is not { } content)
            {
                return null;
            }
            Require(content.Length > SHA256.HashSizeInBytes, "has an impossible size");
            return Decode(content);
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException)
        {
            throw new InvalidDataException("The snapshot is cut short.", error);
        }
    }

    private static Snapshot Decode(byte[] content)
    {
        var end = content.Length - SHA256.HashSizeInBytes;
        Require(content.AsSpan(end).SequenceEqual(SHA256.HashData(content.AsSpan(0, end))), "fails its checksum");
        using var reader = new BinaryReader(new MemoryStream(content, 0, end));
        Require(Signature.SequenceEqual(reader.ReadBytes(Signature.Length)), "is of an unknown kind");
        var version = new SnapshotVersion(reader.ReadInt64(), reader.ReadString());
        Require(SnapshotVersion.IsClockTime(version.Ticks), "is dated where no clock goes");
        var description = reader.ReadString();
        var length = reader.ReadInt32();
        Require(length > 0 && length == end - reader.BaseStream.Position, "has the wrong length");
        return new Snapshot(version, description, reader.ReadBytes(length));
    }

    private static void Require(bool sound, string fault)
    {
        if (!sound)
        {
            throw new InvalidDataException($"The snapshot {fault}.");
        }
    }
}
