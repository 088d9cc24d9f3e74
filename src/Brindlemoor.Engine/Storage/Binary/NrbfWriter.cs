/*
 * Turns an object graph into one stream: header, root, the queued pair arrays, then the end mark.
 * WriteValue picks the form of a value, and WriteClass writes its members by calling WriteValue
 * again. A map becomes a Dictionary record that points ahead, by id, to an array which WritePairs
 * writes later. Objects, strings, arrays and libraries draw their ids from one counter, so an
 * instance writes one stream.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>Writes saved records in the subset of MS-NRBF that they need.</summary>
internal sealed class NrbfWriter(BinaryWriter output)
{
    public const string PairsMember = "KeyValuePairs";

    private const int RootId = 1;

    /// <summary>
    /// Code goes into the class's list of member types; Write puts down the bare value, with no
    /// record around it. The casts unbox, so the value must be of exactly the key's type.
    /// </summary>
    private static readonly Dictionary<Type, (byte Code, Action<BinaryWriter, object> Write)> Primitives = new()
    {
        [typeof(bool)] = (1, (output, value) => output.Write((bool)value)),
        [typeof(double)] = (6, (output, value) => output.Write((double)value)),
        [typeof(int)] = (8, (output, value) => output.Write((int)value)),
        [typeof(long)] = (9, (output, value) => output.Write((long)value)),
        [typeof(float)] = (11, (output, value) => output.Write((float)value)),
        [typeof(DateTime)] = (13, (output, value) => output.Write(TicksAndKind((DateTime)value))),
    };

    private readonly Dictionary<Assembly, int> _libraries = [];
    private readonly Queue<(int Id, IDictionary Map, Type[] Arguments)> _pairArrays = [];
    private int _lastId;

    private enum MemberKind : byte
    {
        Primitive = 0,
        String = 1,
        Object = 2,
        SystemClass = 3,
    }

    public static byte[] Encode(object record, Type type)
    {
        using var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteStream(record, type);
        return stream.ToArray();
    }

    /// <summary>
    /// The kind fills the top two bits, which ticks never reach: Utc is 1 and sets bit 62, Local is
    /// 2 and sets bit 63, making the number negative.
    /// </summary>
    private static long TicksAndKind(DateTime time) => time.Ticks | ((long)time.Kind << 62);

    private void WriteStream(object record, Type type)
    {
        const int noHeader = -1, majorVersion = 1, minorVersion = 0;
        Begin(SerializationRecordType.SerializedStreamHeader, RootId, noHeader, majorVersion, minorVersion);
        // A root record takes id 1 here, the id the header has just named, because WriteClass
        // draws its own id before that of a library.
        WriteValue(record, type);
        // The format does not let an array stand inside a record, so they follow the root.
        while (_pairArrays.TryDequeue(out var array))
        {
            // Values in the pairs may hold maps of their own, which join the queue while it is
            // being emptied.
            WritePairs(array.Id, array.Map, array.Arguments);
        }
        Begin(SerializationRecordType.MessageEnd);
    }

    private void WriteValue(object? value, Type type)
    {
        switch (value)
        {
            case null:
                Begin(SerializationRecordType.ObjectNull);
                break;
            // Looked up by the declared type, since the class has already announced the member as
            // a primitive.
            case not null when Primitives.TryGetValue(type, out var primitive):
                primitive.Write(output, value);
                break;
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, ++_lastId);
                output.Write(text);
                break;
            case Reference reference:
                Begin(SerializationRecordType.MemberReference, reference.Id);
                break;
            case Enum:
                // The number is written as an int, which the reader asks for; ToInt32 throws when
                // an enum's value does not fit.
                WriteClass(type, [new("value__", typeof(int), Convert.ToInt32(value, null))]);
                break;
            case IDictionary map:
                WriteMap(map, type.ArgumentsOf(typeof(IDictionary<,>)));
                break;
            default:
                WriteClass(type, Array.ConvertAll(
                    SaveSchema.Of(type).Members, member => new Member(member.Name, member.Type, member.GetValue(value))));
                break;
        }
    }

    private void WriteMap(IDictionary map, Type[] arguments)
    {
        // The id is reserved now, so that the member can refer to the array before it is written.
        var pairs = new Reference(++_lastId);
        _pairArrays.Enqueue((pairs.Id, map, arguments));
        WriteClass(typeof(Dictionary<,>).MakeGenericType(arguments),
        [
            new("Version", typeof(int), 0),
            new("Comparer", typeof(object), null),
            new("HashSize", typeof(int), map.Count),
            new(PairsMember, typeof(object), pairs),
        ]);
    }

    private void WritePairs(int id, IDictionary map, Type[] arguments)
    {
        const byte singleDimension = 0;
        const int rank = 1;
        var pairType = typeof(KeyValuePair<,>).MakeGenericType(arguments);
        Begin(SerializationRecordType.BinaryArray, id);
        output.Write(singleDimension);
        output.Write(rank);
        output.Write(map.Count);
        output.Write((byte)MemberKind.SystemClass);
        output.Write(pairType.FullName!);
        foreach (DictionaryEntry entry in map)
        {
            WriteClass(pairType, [new("key", arguments[0], entry.Key), new("value", arguments[1], entry.Value)]);
        }
    }

    private void WriteClass(Type type, Member[] members)
    {
        var id = ++_lastId;
        // LibraryOf may write a record of its own, so it must run before Begin starts this one.
        int? library = type.Assembly == typeof(object).Assembly ? null : LibraryOf(type.Assembly);
        Begin(library is null
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes, id);
        output.Write(type.FullName!);
        output.Write(members.Length);
        // Names, kinds, primitive codes, library id and values must follow in this order. A class
        // with an int and a string writes two kinds but one code.
        Array.ForEach(members, member => output.Write(member.Name));
        Array.ForEach(members, member => output.Write((byte)member.Kind));
        foreach (var member in members.Where(member => member.Kind == MemberKind.Primitive))
        {
            output.Write(Primitives[member.Type].Code);
        }
        if (library is not null)
        {
            output.Write(library.Value);
        }
        Array.ForEach(members, member => WriteValue(member.Value, member.Type));
    }

    private int LibraryOf(Assembly assembly)
    {
        // Only the first use of an assembly writes its record; later classes just repeat the id.
        if (!_libraries.TryGetValue(assembly, out var id))
        {
            _libraries[assembly] = id = ++_lastId;
            Begin(SerializationRecordType.BinaryLibrary, id);
            output.Write(assembly.FullName!);
        }
        return id;
    }

    /// <summary>
    /// Numbers take four bytes each, so the stream header is 1 + 4 * 4 = 17 bytes.
    /// </summary>
    private void Begin(SerializationRecordType record, params ReadOnlySpan<int> numbers)
    {
        output.Write((byte)record);
        foreach (var number in numbers)
        {
            output.Write(number);
        }
    }

    private sealed record Reference(int Id);

    private sealed record Member(string Name, Type Type, object? Value)
    {
        public MemberKind Kind => Primitives.ContainsKey(Type) ? MemberKind.Primitive
            : Type == typeof(string) ? MemberKind.String
            : MemberKind.Object;
    }
}
