/*
 * Holds each value as a string, so numbers and text share one change check in SetString. A
 * subclass that stores the values calls the base Save only once they are written, as that clears
 * the mark.
 */
using System.Globalization;

namespace Brindlemoor.Engine;

/// <summary>Settings that last as long as the object does.</summary>
public class MemorySettings : ISettings
{
    protected SortedDictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    protected bool HasUnsavedChanges { get; private set; }

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        // Setting an equal value marks nothing, and an earlier mark stays.
        HasUnsavedChanges |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public virtual void Save() => HasUnsavedChanges = false;
}
