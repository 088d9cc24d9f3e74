using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>One saved field or property.</summary>
internal abstract class SavedMember(string name, Type type, bool acceptsNull)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public string Name { get; } = name;

    public JsonEncodedText Key { get; } = JsonEncodedText.Encode(name);

    public Type Type { get; } = type;

    /// <summary>False where the code promises a value. A null in a file then leaves the constructor's.</summary>
    public bool AcceptsNull { get; } = acceptsNull;

    public Codec Codec { get; } = Codecs.For(type);

    /// <summary>Whether reading it runs no code of the type's own: a field, or a property that the compiler made.</summary>
    public abstract bool ReadsPlainly { get; }

    public static SavedMember Bind(Type owner, string name)
    {
        var nullability = new NullabilityInfoContext();
        for (var type = owner; type is not null; type = type.BaseType)
        {
            var property = type.GetProperty(name, Declared);
            if (property is { GetMethod: { } getter, SetMethod: { } setter })
            {
                return Make(name, nullability.Create(property), getter, setter);
            }
            // A property without a setter is restored through the field that the compiler gave it.
            if ((type.GetField(name, Declared | BindingFlags.Static)
                ?? type.GetField($"<{name}>k__BackingField", Declared)) is { } field)
            {
                var info = property is null ? nullability.Create(field) : nullability.Create(property);
                return Make(name, info, field, field);
            }
        }
        throw new NotSupportedException($"{owner.Name}.{name} is neither a field nor a property that can be set.");
    }

    public abstract object? GetValue(object owner);

    public abstract void SetValue(object owner, object? value);

    public abstract void Write(Utf8JsonWriter json, object owner, ReferenceTable? references);

    public abstract void Read(JsonElement json, object owner, ReferenceTable? references);

    private static SavedMember Make(string name, NullabilityInfo info, MemberInfo getter, MemberInfo setter) =>
        typeof(Typed<>).MakeGenericType(info.Type)
            .Construct<SavedMember>(name, info.ReadState != NullabilityState.NotNull, getter, setter);

    private sealed class Typed<T>(string name, bool acceptsNull, MemberInfo getter, MemberInfo setter)
        : SavedMember(name, typeof(T), acceptsNull)
    {
        private readonly Codec<T> _codec = Codecs.For<T>();
        private readonly Func<object, T> _get = Accessors.Getter<T>(getter);
        private readonly Action<object, T> _set = Accessors.Setter<T>(setter);

        /// <summary>Whether the member is of an enum whose every value has a name, so that a nameless one is unknown.</summary>
        private static readonly bool IsNamedChoice = typeof(T).IsEnum && !typeof(T).IsDefined(typeof(FlagsAttribute));

        public override bool ReadsPlainly { get; } =
            getter is FieldInfo || getter.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

        public override object? GetValue(object owner) => _get(owner);

        public override void SetValue(object owner, object? value) => _set(owner, (T)value!);

        public override void Write(Utf8JsonWriter json, object owner, ReferenceTable? references) =>
            _codec.Write(json, _get(owner), references);

        public override void Read(JsonElement json, object owner, ReferenceTable? references)
        {
            var value = _codec.Read(json, references);
            // A newer build's choice, or a damaged one: the owner's own keeps it sound.
            if (IsNamedChoice && !Enum.IsDefined(typeof(T), value!))
            {
                Log.Warning($"The saved {owner.GetType().Name}.{Name} {json.GetRawText()} is unknown to this build; "
                    + $"{_get(owner)} is kept.");
                return;
            }
            _set(owner, value);
        }
    }
}
