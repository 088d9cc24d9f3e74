/*
 * Keeps the memory of scripted events in dictionaries keyed by event or variable id, as a part of
 * SaveData. EventTrigger writes run counts and end times here and reads them back to decide
 * whether an event may run again. Reading an unknown id gives a default instead of failing, and
 * the setters share one helper that drops blank ids.
 */
namespace Steadfold;

/// <summary>What scripted events remember: their runs, their variables and the one that is running.</summary>
[Saved(
    nameof(trigger_counts), nameof(trigger_interval),
    nameof(custom_values_int), nameof(custom_values_float), nameof(custom_values_str), nameof(current_event))]
public sealed class SaveEventData
{
    public Dictionary<string, int> trigger_counts = [];

    /// <summary>The game hour at which each event last ended.</summary>
    public Dictionary<string, float> trigger_interval = [];
    public Dictionary<string, int> custom_values_int = [];
    public Dictionary<string, float> custom_values_float = [];
    public Dictionary<string, string> custom_values_str = [];
    public string current_event = "";

    public static SaveEventData Get() => SaveData.Get().event_data;

    public int GetTriggerCount(string id) => trigger_counts.GetValueOrDefault(id);

    public void SetTriggerCount(string id, int count) => Put(trigger_counts, id, count);

    /// <summary>
    /// An event with no record gets the lowest float, so EventTrigger's test "now &gt; last +
    /// interval" passes at once. With a default of 0, an interval of 6 would hold the first run
    /// back until after game hour 6.
    /// </summary>
    public float GetLastInterval(string id) => trigger_interval.GetValueOrDefault(id, float.MinValue);

    public void SetLastInterval(string id, float timestamp) => Put(trigger_interval, id, timestamp);

    public int GetCustomInt(string id) => custom_values_int.GetValueOrDefault(id);

    public void SetCustomInt(string? id, int value) => Put(custom_values_int, id, value);

    /// <summary>
    /// Tells a stored 0 from a missing variable; GetCustomInt returns 0 for both.
    /// </summary>
    public bool HasCustomInt(string id) => custom_values_int.ContainsKey(id);

    public void DeleteCustomInt(string id) => custom_values_int.Remove(id);

    public float GetCustomFloat(string id) => custom_values_float.GetValueOrDefault(id);

    public void SetCustomFloat(string? id, float value) => Put(custom_values_float, id, value);

    public bool HasCustomFloat(string id) => custom_values_float.ContainsKey(id);

    public void DeleteCustomFloat(string id) => custom_values_float.Remove(id);

    public string GetCustomString(string id) => custom_values_str.GetValueOrDefault(id, "");

    public void SetCustomString(string? id, string value) => Put(custom_values_str, id, value);

    public bool HasCustomString(string id) => custom_values_str.ContainsKey(id);

    public void DeleteCustomString(string id) => custom_values_str.Remove(id);

    /// <summary>
    /// Fills in only the dictionaries that are null, which would otherwise throw on the first read
    /// or write. Existing contents stay.
    /// </summary>
    public void FixData()
    {
        trigger_counts ??= [];
        trigger_interval ??= [];
        custom_values_int ??= [];
        custom_values_float ??= [];
        custom_values_str ??= [];
    }

    private static void Put<T>(Dictionary<string, T> values, string? id, T value)
    {
        // A null key would make the dictionary throw. Blank ids are dropped silently too, so an
        // event without an id leaves no count here.
        if (!string.IsNullOrWhiteSpace(id))
        {
            values[id] = value;
        }
    }
}
