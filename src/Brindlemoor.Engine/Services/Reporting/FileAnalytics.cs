/*
 * Turns each event and each player property into one JSON line and appends it to the rolling file,
 * stamped with the current time.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlemoor.Engine;

/// <summary>Writes each event and property as a line of JSON.</summary>
public sealed class FileAnalytics(RollingFile file) : IAnalytics
{
    /// <summary>
    /// Lets a NaN or infinite double be written as a string such as "NaN", where the serializer
    /// would otherwise throw.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public void CheckDependencies(Action<AnalyticsStatus> answer)
    {
        // Appending empty text adds no bytes, yet proves that the folder and file can be opened
        // for writing.
        var status = file.Append("") ? AnalyticsStatus.Available : AnalyticsStatus.StorageUnavailable;
        Runtime.Post(() => answer(status));
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // A repeated name keeps its first position but takes the last value.
        var values = new OrderedDictionary<string, object?>();
        foreach (var parameter in parameters)
        {
            values[parameter.Name] = parameter.Value;
        }
        Write(new { time = Clock.UtcNow, @event = name, parameters = values });
    }

    public void SetUserProperty(string name, string value) =>
        Write(new { time = Clock.UtcNow, property = name, value });

    private void Write(object entry) => file.Append(JsonSerializer.Serialize(entry, Options) + "\n");
}
