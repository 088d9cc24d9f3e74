/*
 * Walks a decoded graph and the declared types side by side and builds objects from them. Read is
 * the hub: it passes plain values through and hands class records to ReadRecord or ReadMap, which
 * call Read again for what lies inside. Depth rises by one with each nested record or map, and the
 * entry budget is shared by the whole walk, so an instance serves one graph.
 */
using System.Collections;
using System.Formats.Nrbf;

namespace Brindlemoor.Engine;

/// <summary>Builds saved records from a decoded MS-NRBF graph.</summary>
internal sealed class NrbfReader
{
    private const int MaxDepth = 16;

    // A graph can share and loop, so a small file could otherwise ask for endless work.
    private int _entriesLeft = 1_000_000;

    public object? Read(object? raw, Type type, int depth = 0)
    {
        if (raw is PrimitiveTypeRecord primitive)
        {
            raw = primitive.Value;
        }
        // A null suits only a reference type; for an int it falls through to the throw. Other
        // values must match exactly, so a long is not taken for an int.
        if (raw is null ? !type.IsValueType : raw.GetType() == type)
        {
            return raw;
        }
        if (raw is not ClassRecord record || depth > MaxDepth)
        {
            throw Expected(type);
        }
        if (type.IsEnum)
        {
            return Enum.ToObject(type, record.GetInt32("value__"));
        }
        return type.ArgumentsOf(typeof(IDictionary<,>)) is [var key, var value]
            ? ReadMap(record, type, key, value, depth + 1)
            : ReadRecord(record, type, depth + 1);
    }

    private static InvalidDataException Expected(Type type) => new($"Expected a {type.Name}.");

    private object ReadRecord(ClassRecord record, Type type, int depth)
    {
        if (record.TypeName.FullName != type.FullName || SaveSchema.Find(type) is not { } schema)
        {
            throw Expected(type);
        }
        var result = schema.Create();
        foreach (var member in schema.Members.Where(member => record.HasMember(member.Name)))
        {
            var value = Read(record.GetRawValue(member.Name), member.Type, depth);
            // A null for a member that does not accept it is dropped, and the member keeps what
            // Create gave it.
            if (value is not null || member.AcceptsNull)
            {
                member.SetValue(result, value);
            }
        }
        return result;
    }

    private IDictionary ReadMap(ClassRecord record, Type type, Type key, Type value, int depth)
    {
        var map = type.Construct<IDictionary>();
        if (!record.HasMember(NrbfWriter.PairsMember))
        {
            return map;
        }
        // The budget is charged before GetArray allocates the entries.
        if (record.GetArrayRecord(NrbfWriter.PairsMember) is not SZArrayRecord<SerializationRecord> pairs
            || (_entriesLeft -= pairs.Length) < 0)
        {
            throw Expected(type);
        }
        foreach (var item in pairs.GetArray(allowNulls: false))
        {
            var pair = item as ClassRecord ?? throw Expected(type);
            // An entry with a null value is left out before its key is read; of two equal keys the
            // later wins.
            if (Read(pair.GetRawValue("value"), value, depth) is { } present)
            {
                map[Read(pair.GetRawValue("key"), key, depth) ?? throw Expected(key)] = present;
            }
        }
        return map;
    }
}
