using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Brindlemoor.Engine;

/// <summary>
/// A saved record as an MS-NRBF stream. Its members may be numbers, texts, dates, enums, maps and records. The declared
/// types alone decide what is made from a stream; the names in it only have to agree.
/// </summary>
public static class BinaryRecord
{
    public static byte[] Encode<T>(T record)
        where T : class => NrbfWriter.Encode(record, typeof(T));

    /// <exception cref="InvalidDataException">The stream is damaged, or holds another type.</exception>
    public static T Decode<T>(Stream stream)
        where T : class
    {
        if (stream.Length > KeyedFile.MaxBytes)
        {
            throw new InvalidDataException("The file is too large to be a save.");
        }
        try
        {
            var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);
            return (T)new NrbfReader().Read(root, typeof(T))!;
        }
        catch (Exception error) when (error is SerializationException or EndOfStreamException or NotSupportedException
            or InvalidOperationException or InvalidCastException or ArgumentException or KeyNotFoundException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }
}
