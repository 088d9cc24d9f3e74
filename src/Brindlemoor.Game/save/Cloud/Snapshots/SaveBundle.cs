using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Brindlemoor;


/// <summary>A save file packed for the cloud: a format word, then gzip of the save version, a length and the file.</summary>
/// <param name="EmbeddedUser">The user file that a bundle of the legacy format carries after the world.</param>
internal sealed record SaveBundle(int SaveVersion, byte[] File, byte[]? EmbeddedUser)
{
    /// <summary>The most that a bundle may unpack to. A few megabytes of gzip can hold gigabytes.</summary>
    public const int MaxUnpackedBytes = 64 * 1024 * 1024;

    public const int FormatWordSize = sizeof(int);

    public static byte[] Pack(byte[] file)
    {
        using var blob = new MemoryStream();
        Span<byte> format = stackalloc byte[FormatWordSize];
        BinaryPrimitives.WriteInt32LittleEndian(format, CloudSaveManager.BundleFormatVersion);
        blob.Write(format);
        using (var writer = new BinaryWriter(new GZipStream(blob, CompressionLevel.Optimal)))
        {
            writer.Write(SaveManager.CURRENT_SAVE_VERSION);
            writer.Write(file.Length);
            writer.Write(file);
        }
        return blob.ToArray();
    }

    public static int FormatOf(byte[] blob) => BinaryPrimitives.ReadInt32LittleEndian(blob);

    public static bool IsKnownFormat(int format) =>
        format is CloudSaveManager.BundleFormatVersion or CloudSaveManager.LegacyBundledUserFormatVersion;

    public static int SaveVersionOf(byte[] blob)
    {
        using var reader = Open(blob);
        return reader.ReadInt32();
    }

    /// <summary>Unpacks a bundle of a known format, and throws unless all of it is sound.</summary>
    public static SaveBundle Unpack(byte[] blob)
    {
        if (blob.Length > CloudSaveManager.MaxCompressedBytes)
        {
            throw new InvalidDataException("The bundle is larger than any that is uploaded.");
        }
        using var reader = Open(blob);
        var saveVersion = reader.ReadInt32();
        var file = ReadFile(reader);
        var user = FormatOf(blob) == CloudSaveManager.LegacyBundledUserFormatVersion ? ReadFile(reader) : null;
        // The ceiling holds for all that the stream unpacks to, files and header included.
        ReadToTrailer(reader.BaseStream, sizeof(int) * (user is null ? 2 : 3) + file.Length + (user?.Length ?? 0));
        return new SaveBundle(saveVersion, file, user);
    }

    private static BinaryReader Open(byte[] blob) => new(
        new GZipStream(new MemoryStream(blob, FormatWordSize, blob.Length - FormatWordSize), CompressionMode.Decompress));

    private static byte[] ReadFile(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        if (length is <= 0 or > MaxUnpackedBytes)
        {
            throw new InvalidDataException($"The bundle declares a file of {length} bytes.");
        }
        var file = new byte[length];
        reader.BaseStream.ReadExactly(file);
        SaveStore.CheckContent(file);
        return file;
    }

    // What follows the files means nothing, but gzip checks its sum only at the very end.
    private static void ReadToTrailer(Stream stream, long unpacked)
    {
        Span<byte> scrap = stackalloc byte[4096];
        var total = unpacked;
        while (stream.Read(scrap) is > 0 and var count)
        {
            total += count;
            if (total > MaxUnpackedBytes)
            {
                throw new InvalidDataException("The bundle unpacks to more than any save.");
            }
        }
    }
}
