namespace Brindlemoor.Engine;

public static partial class SaveStore
{
    /// <summary>Writes a file that holds one <see cref="BinaryRecord"/>, and answers whether that worked.</summary>
    public static bool SaveRecord<T>(string file, T record)
        where T : class => OnDisk("write", file, () => AtomicFile.Write(PathOf(file), BinaryRecord.Encode(record)));

    /// <summary>The record in a file; null when it cannot be read. A damaged file is set aside.</summary>
    public static T? LoadRecord<T>(string file)
        where T : class
    {
        T? record = null;
        try
        {
            OnDisk("read", file, () =>
            {
                if (AtomicFile.Read(PathOf(file), KeyedFile.MaxBytes) is { } bytes)
                {
                    using var stream = new MemoryStream(bytes, writable: false);
                    record = BinaryRecord.Decode<T>(stream);
                }
            });
        }
        catch (InvalidDataException error)
        {
            SetAside(file, error.Message);
        }
        return record;
    }
}
