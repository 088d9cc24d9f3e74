using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The base of codecs that write an array of items, in the order of walking.</summary>
internal abstract class SequenceCodec<T, TItem>(Codec<TItem> items) : OptionalCodec<T>
    where T : IEnumerable<TItem>
{
    protected sealed override void WritePresent(Utf8JsonWriter json, T value, ReferenceTable? references)
    {
        json.WriteStartArray();
        foreach (var item in value)
        {
            items.Write(json, item, references);
        }
        json.WriteEndArray();
    }

    protected sealed override T ReadPresent(JsonElement json, ReferenceTable? references) =>
        Collect(json.EnumerateArray().Select(item => items.Read(item, references)));

    protected sealed override void CheckPresent(JsonElement json)
    {
        foreach (var item in json.EnumerateArray())
        {
            items.Check(item);
        }
    }

    protected abstract T Collect(IEnumerable<TItem> read);
}

/// <summary>An array.</summary>
internal sealed class ArrayCodec<TItem>() : SequenceCodec<TItem[], TItem>(Codecs.For<TItem>())
{
    protected override TItem[] Collect(IEnumerable<TItem> read) => [.. read];
}

/// <summary>A list or a set. A list keeps the place of an object that is gone; a set forgets it.</summary>
internal sealed class CollectionCodec<T, TItem>() : SequenceCodec<T, TItem>(Codecs.For<TItem>())
    where T : ICollection<TItem>, new()
{
    protected override T Collect(IEnumerable<TItem> read)
    {
        var collection = new T();
        foreach (var item in read)
        {
            if (item is not null || collection is IList<TItem>)
            {
                collection.Add(item);
            }
        }
        return collection;
    }
}

/// <summary>A map, as an array of pairs, since its keys need not be texts. It forgets a key that is gone.</summary>
internal sealed class MapCodec<T, TKey, TValue>()
    : SequenceCodec<T, KeyValuePair<TKey, TValue>>(new PairCodec<TKey, TValue>())
    where T : IDictionary<TKey, TValue>, new()
{
    protected override T Collect(IEnumerable<KeyValuePair<TKey, TValue>> read)
    {
        var map = new T();
        foreach (var (key, value) in read)
        {
            if (key is not null)
            {
                map[key] = value;
            }
        }
        return map;
    }
}

/// <summary>One entry of a map, as <c>[key, value]</c>.</summary>
internal sealed class PairCodec<TKey, TValue> : Codec<KeyValuePair<TKey, TValue>>
{
    private readonly Codec<TKey> _key = Codecs.For<TKey>();
    private readonly Codec<TValue> _value = Codecs.For<TValue>();

    public override void Write(Utf8JsonWriter json, KeyValuePair<TKey, TValue> pair, ReferenceTable? references)
    {
        json.WriteStartArray();
        _key.Write(json, pair.Key, references);
        _value.Write(json, pair.Value, references);
        json.WriteEndArray();
    }

    public override KeyValuePair<TKey, TValue> Read(JsonElement json, ReferenceTable? references) =>
        new(_key.Read(json[0], references), _value.Read(json[1], references));

    public override void Check(JsonElement json)
    {
        if (json.GetArrayLength() != 2)
        {
            throw new InvalidDataException("An entry of a map is a key and a value.");
        }
        _key.Check(json[0]);
        _value.Check(json[1]);
    }
}
