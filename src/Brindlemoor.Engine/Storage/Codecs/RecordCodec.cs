using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>A record saved by value. One of another type than the member declares also names its type.</summary>
internal sealed class RecordCodec<T> : OptionalCodec<T>
{
    protected override void WritePresent(Utf8JsonWriter json, T value, ReferenceTable? references)
    {
        object record = value!;
        var type = record.GetType();
        json.WriteStartObject();
        if (type != typeof(T) || !SavedTypes.IsSaved(type))
        {
            // Writing what could not be read back would only put the loss off until the next load.
            if (SavedTypes.Find(type.Name, typeof(T)) != type || record is EngineObject)
            {
                throw new NotSupportedException($"{typeof(T).Name} must be written via a concrete type, got {type}");
            }
            json.WriteString(SceneKeys.Type, type.Name);
        }
        SaveSchema.Of(type).Write(json, record, references);
        json.WriteEndObject();
    }

    protected override T ReadPresent(JsonElement json, ReferenceTable? references)
    {
        var schema = SchemaOf(json);
        var record = schema.Create();
        schema.Read(json, record, references);
        return (T)record;
    }

    protected override void CheckPresent(JsonElement json) => SchemaOf(json).Check(json);

    private static SaveSchema SchemaOf(JsonElement json)
    {
        var type = json.Optional(SceneKeys.Type) is { } name ? SavedTypes.Find(name.GetString(), typeof(T)) : typeof(T);
        if (type is null || type.IsAbstract || !SavedTypes.IsSaved(type) || ReferenceTable.IsSavedByReference(type))
        {
            throw new InvalidDataException($"A record is of no known kind of {typeof(T).Name}.");
        }
        return SaveSchema.Of(type);
    }
}
