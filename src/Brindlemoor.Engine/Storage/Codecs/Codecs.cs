/*
 * Maps each type to the one codec that writes, checks and reads its values. For looks in Known
 * and, on a miss, lets Choose pick a generic codec and Make construct it. Codecs of arrays,
 * collections, maps, enums, vectors and nullables call For in turn while they are constructed, so
 * asking for a map from string to int[] also stores a codec for int[]. Strictly stands apart and
 * wraps a read.
 */
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>Chooses the codec of a type, once.</summary>
internal static class Codecs
{
    private static readonly Dictionary<Type, Codec> Known = new()
    {
        [typeof(bool)] = new ScalarCodec<bool>((json, value) => json.WriteBooleanValue(value), json => json.GetBoolean()),
        [typeof(byte)] = new ScalarCodec<byte>((json, value) => json.WriteNumberValue(value), json => json.GetByte()),
        [typeof(int)] = new ScalarCodec<int>((json, value) => json.WriteNumberValue(value), json => json.GetInt32()),
        [typeof(long)] = new ScalarCodec<long>((json, value) => json.WriteNumberValue(value), json => json.GetInt64()),
        [typeof(float)] = new RealCodec<float>((json, value) => json.WriteNumberValue(value), json => json.GetSingle()),
        [typeof(double)] = new RealCodec<double>((json, value) => json.WriteNumberValue(value), json => json.GetDouble()),
        [typeof(string)] = new ScalarCodec<string?>(
            (json, value) => json.WriteStringValue(value), json => json.GetString()),
        [typeof(DateTime)] = new ScalarCodec<DateTime>(
            (json, value) => json.WriteStringValue(value), json => json.GetDateTime()),
    };

    /// <summary>
    /// VectorCodec views these structs as a plain run of numbers, so a type listed here must hold
    /// nothing but floats, and one in IntVectors nothing but ints.
    /// </summary>
    private static readonly Type[] FloatVectors = [typeof(Vector2), typeof(Vector3), typeof(Rect), typeof(Color)];
    private static readonly Type[] IntVectors = [typeof(Int2), typeof(Int3), typeof(IntRect)];

    public static Codec<T> For<T>() => (Codec<T>)For(typeof(T));

    /// <exception cref="NotSupportedException">Values of the type cannot be saved.</exception>
    public static Codec For(Type type)
    {
        if (!Known.TryGetValue(type, out var codec))
        {
            Known[type] = codec = Choose(type);
        }
        return codec;
    }

    /// <summary>Runs a read, turning the JSON library's many complaints into the one that means a damaged file.</summary>
    public static void Strictly(Action read)
    {
        // An InvalidDataException thrown by a codec is not in the list below and passes through as
        // it is.
        try
        {
            read();
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static Codec Choose(Type type)
    {
        if (type.IsEnum)
        {
            return Make(typeof(EnumCodec<,>), type, type.GetEnumUnderlyingType());
        }
        if (FloatVectors.Contains(type) || IntVectors.Contains(type))
        {
            return Make(typeof(VectorCodec<,>), type, FloatVectors.Contains(type) ? typeof(float) : typeof(int));
        }
        // Comes before the record test, so that an engine object is stored as an id and not by
        // value.
        if (ReferenceTable.IsSavedByReference(type))
        {
            return Make(typeof(ReferenceCodec<>), type);
        }
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return Make(typeof(NullableCodec<>), underlying);
        }
        // An array also implements ICollection, but lacks the parameterless constructor that
        // CollectionCodec needs.
        if (type.IsSZArray)
        {
            return Make(typeof(ArrayCodec<>), type.GetElementType()!);
        }
        // Maps go before collections, because a dictionary is also an ICollection of its pairs.
        if (type.IsClass && type.ArgumentsOf(typeof(IDictionary<,>)) is [var key, var value])
        {
            return Make(typeof(MapCodec<,,>), type, key, value);
        }
        if (type.IsClass && type.ArgumentsOf(typeof(ICollection<>)) is [var item])
        {
            return Make(typeof(CollectionCodec<,>), type, item);
        }
        // The declared type need not be saved itself: RecordCodec writes the name of the value's
        // own type when the two differ.
        if (SavedTypes.IsSaved(type) || SavedTypes.HasKindsOf(type))
        {
            return Make(typeof(RecordCodec<>), type);
        }
        throw new NotSupportedException($"{type.Name} cannot be saved: it lacks [Saved].");
    }

    private static Codec Make(Type codec, params Type[] arguments) =>
        codec.MakeGenericType(arguments).Construct<Codec>();
}
