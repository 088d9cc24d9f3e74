using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>Turns the values of one type into JSON and back.</summary>
internal abstract class Codec
{
    /// <summary>Throws unless the value can be read. Runs no game code, so a bad file is found before it acts.</summary>
    public abstract void Check(JsonElement json);
}

/// <inheritdoc cref="Codec"/>
internal abstract class Codec<T> : Codec
{
    public abstract void Write(Utf8JsonWriter json, T value, ReferenceTable? references);

    public abstract T Read(JsonElement json, ReferenceTable? references);

    public override void Check(JsonElement json) => Read(json, null);
}
