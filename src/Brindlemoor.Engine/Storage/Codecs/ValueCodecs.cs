/*
 * Writes and reads scalars, real numbers, enums and vectors. ScalarCodec runs the two delegates it
 * is given, and RealCodec adds a text form for numbers that are not finite. EnumCodec and
 * VectorCodec reinterpret the memory of a value as its underlying numbers and leave these to the
 * codec of the number type. None of them overrides Check, so checking is a trial read without a
 * reference table.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>A value that JSON holds as it is.</summary>
internal class ScalarCodec<T>(Action<Utf8JsonWriter, T> write, Func<JsonElement, T> read) : Codec<T>
{
    public override void Write(Utf8JsonWriter json, T value, ReferenceTable? references) => write(json, value);

    public override T Read(JsonElement json, ReferenceTable? references) => read(json);
}

/// <summary>A floating-point number. JSON has none for the infinities and NaN, so those are texts.</summary>
internal sealed class RealCodec<T>(Action<Utf8JsonWriter, T> write, Func<JsonElement, T> read)
    : ScalarCodec<T>(write, read)
    where T : IFloatingPointIeee754<T>
{
    public override void Write(Utf8JsonWriter json, T value, ReferenceTable? references)
    {
        if (T.IsFinite(value))
        {
            base.Write(json, value, references);
        }
        else
        {
            json.WriteStringValue(value.ToString(null, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Text that is no number makes Parse throw a FormatException, which Codecs.Strictly turns into
    /// InvalidDataException.
    /// </summary>
    public override T Read(JsonElement json, ReferenceTable? references) => json.ValueKind == JsonValueKind.String
        ? T.Parse(json.GetString()!, CultureInfo.InvariantCulture)
        : base.Read(json, references);
}

/// <summary>An enum as its number, so that renaming a value costs no save.</summary>
internal sealed class EnumCodec<T, TNumber> : Codec<T>
    where T : struct
    where TNumber : struct
{
    private readonly Codec<TNumber> _number = Codecs.For<TNumber>();

    /// <summary>
    /// BitCast needs both types to be of one size, which holds because Codecs passes the enum's
    /// underlying type.
    /// </summary>
    public override void Write(Utf8JsonWriter json, T value, ReferenceTable? references) =>
        _number.Write(json, Unsafe.BitCast<T, TNumber>(value), references);

    public override T Read(JsonElement json, ReferenceTable? references) =>
        Unsafe.BitCast<TNumber, T>(_number.Read(json, references));
}

/// <summary>A struct made only of numbers of one kind, as the array of them.</summary>
internal sealed class VectorCodec<T, TNumber> : Codec<T>
    where T : struct
    where TNumber : struct
{
    private readonly Codec<TNumber> _number = Codecs.For<TNumber>();

    public override void Write(Utf8JsonWriter json, T value, ReferenceTable? references)
    {
        json.WriteStartArray();
        foreach (var number in NumbersOf(ref value))
        {
            _number.Write(json, number, references);
        }
        json.WriteEndArray();
    }

    public override T Read(JsonElement json, ReferenceTable? references)
    {
        var value = default(T);
        var numbers = NumbersOf(ref value);
        // Too few numbers would end in an IndexOutOfRangeException, which Strictly does not catch,
        // and surplus ones would be lost unseen.
        if (json.GetArrayLength() != numbers.Length)
        {
            throw new InvalidDataException($"A {typeof(T).Name} has {numbers.Length} numbers.");
        }
        for (var i = 0; i < numbers.Length; i++)
        {
            // Writes through the span into value itself.
            numbers[i] = _number.Read(json[i], references);
        }
        return value;
    }

    /// <summary>
    /// The span is a view, not a copy, and its length is the struct's size over the number's: 12
    /// bytes of floats give 3.
    /// </summary>
    private static Span<TNumber> NumbersOf(ref T value) => MemoryMarshal.Cast<T, TNumber>(new Span<T>(ref value));
}
