using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The saved members of one type, worked out once.</summary>
internal sealed class SaveSchema
{
    private static readonly Dictionary<Type, SaveSchema?> Known = [];

    private SavedMember[]? _members;

    private SaveSchema(Type type)
    {
        Type = type;
        Name = JsonEncodedText.Encode(type.Name);
    }

    public Type Type { get; }

    public JsonEncodedText Name { get; }

    // Bound on first use, since a record may hold records of its own type.
    public SavedMember[] Members => _members ??= Bind();

    public static SaveSchema? Find(Type type)
    {
        if (!Known.TryGetValue(type, out var schema))
        {
            var saved = MarkOf(type) is not null
                || (type.IsSubclassOf(typeof(Component)) && Find(type.BaseType!) is not null);
            Known[type] = schema = saved ? new SaveSchema(type) : null;
        }
        return schema;
    }

    public static SaveSchema Of(Type type) =>
        Find(type) ?? throw new NotSupportedException($"{type.Name} cannot be saved: it lacks [Saved].");

    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    /// <exception cref="NotSupportedException">The type could not be written and read back.</exception>
    public void Verify() => _members ??= Bind();

    public void Write(Utf8JsonWriter json, object owner, ReferenceTable? references)
    {
        foreach (var member in Members)
        {
            json.WritePropertyName(member.Key);
            member.Write(json, owner, references);
        }
    }

    /// <summary>
    /// Writes the plainly read members of a blank instance, made without its constructor, so that the code that writes
    /// them has been compiled before a save needs it. No code of the type's own runs, and nothing of the game's changes.
    /// </summary>
    public void Rehearse(Utf8JsonWriter json)
    {
        var blank = RuntimeHelpers.GetUninitializedObject(Type);
        var references = new ReferenceTable();
        json.WriteStartObject();
        foreach (var member in Members)
        {
            // A record held by value would be written whole, hand-written accessors and all; it has a turn of its own.
            if (member.ReadsPlainly && !(member.Type.IsValueType && SavedTypes.IsSaved(member.Type)))
            {
                json.WritePropertyName(member.Key);
                member.Write(json, blank, references);
            }
        }
        json.WriteEndObject();
    }

    public void Read(JsonElement json, object owner, ReferenceTable? references)
    {
        foreach (var member in Members)
        {
            if (json.Optional(member.Key) is { } value
                && (value.ValueKind != JsonValueKind.Null || member.AcceptsNull))
            {
                member.Read(value, owner, references);
            }
        }
    }

    public void Check(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"A {Type.Name} is saved as an object.");
        }
        foreach (var member in Members)
        {
            if (json.Optional(member.Key) is { } value)
            {
                member.Codec.Check(value);
            }
        }
    }

    private static SavedAttribute? MarkOf(Type type) => type.GetCustomAttribute<SavedAttribute>();

    private static IEnumerable<SavedMember> MembersOf(Type? type) => type is null
        ? []
        : MembersOf(type.BaseType).Concat((MarkOf(type)?.Members ?? []).Select(name => SavedMember.Bind(type, name)));

    private SavedMember[] Bind()
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (!Type.IsValueType && Type.GetConstructor(anyInstance, []) is null)
        {
            throw new NotSupportedException($"{Type.Name} cannot be loaded: it lacks a parameterless constructor.");
        }
        return [.. MembersOf(Type).DistinctBy(member => member.Name)];
    }
}
