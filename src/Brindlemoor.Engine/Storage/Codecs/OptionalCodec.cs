/*
 * Settles null once for the codecs of records, sequences and nullable values: the sealed Write,
 * Read and Check deal with it and pass what is left to the Present methods of the derived class.
 */
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The base of codecs whose value may be null, which is written as null.</summary>
internal abstract class OptionalCodec<T> : Codec<T?>
{
    public sealed override void Write(Utf8JsonWriter json, T? value, ReferenceTable? references)
    {
        if (value is null)
        {
            json.WriteNullValue();
        }
        else
        {
            WritePresent(json, value, references);
        }
    }

    public sealed override T? Read(JsonElement json, ReferenceTable? references) =>
        json.ValueKind == JsonValueKind.Null ? default : ReadPresent(json, references);

    public sealed override void Check(JsonElement json)
    {
        // Null passes where default(T) is null, as for a class or int?. For a plain struct it goes
        // on to CheckPresent, while Read gives the default value.
        if (json.ValueKind != JsonValueKind.Null || default(T) is not null)
        {
            CheckPresent(json);
        }
    }

    protected abstract void WritePresent(Utf8JsonWriter json, T value, ReferenceTable? references);

    protected abstract T ReadPresent(JsonElement json, ReferenceTable? references);

    protected abstract void CheckPresent(JsonElement json);
}

/// <summary>A value type that may be absent.</summary>
internal sealed class NullableCodec<T> : OptionalCodec<T?>
    where T : struct
{
    private readonly Codec<T> _value = Codecs.For<T>();

    /// <summary>
    /// Write has already dealt with null, so Value is present here.
    /// </summary>
    protected override void WritePresent(Utf8JsonWriter json, T? value, ReferenceTable? references) =>
        _value.Write(json, value!.Value, references);

    protected override T? ReadPresent(JsonElement json, ReferenceTable? references) => _value.Read(json, references);

    protected override void CheckPresent(JsonElement json) => _value.Check(json);
}
