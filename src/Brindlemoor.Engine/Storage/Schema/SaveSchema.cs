using System.Reflection;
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
