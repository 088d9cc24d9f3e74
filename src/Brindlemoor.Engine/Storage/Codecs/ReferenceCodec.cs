/*
 * Stores an engine object as the number the reference table gives it, and asks the table for the
 * object on reading.
 */
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>A scene object, component or asset, as its id.</summary>
internal sealed class ReferenceCodec<T> : Codec<T?>
    where T : EngineObject
{
    public override void Write(Utf8JsonWriter json, T? value, ReferenceTable? references) =>
        json.WriteNumberValue(ReferenceTable.Require(references).IdOf(value));

    public override T? Read(JsonElement json, ReferenceTable? references) =>
        ReferenceTable.Require(references).Resolve<T>(json.GetInt64());

    /// <summary>
    /// The inherited Check would call Read with no table, so this one tests the number alone.
    /// </summary>
    public override void Check(JsonElement json) => json.GetInt64();
}
