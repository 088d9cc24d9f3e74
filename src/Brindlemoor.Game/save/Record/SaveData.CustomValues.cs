/*
 * Stores loose numbers and texts by id, in one dictionary for each of the three value types. The
 * setters go through Put, which ignores a null or empty id, while reads and removals hand the id
 * straight to the dictionary and need it non-null. The same id can hold an int, a float and a
 * string at once.
 */
namespace Steadfold;

public sealed partial class SaveData
{
    public void SetCustomInt(string id, int value) => Put(unique_ints, id, value);

    public int GetCustomInt(string id) => unique_ints.GetValueOrDefault(id);

    public bool HasCustomInt(string id) => unique_ints.ContainsKey(id);

    public void RemoveCustomInt(string id) => unique_ints.Remove(id);

    public void SetCustomFloat(string id, float value) => Put(unique_floats, id, value);

    public float GetCustomFloat(string id) => unique_floats.GetValueOrDefault(id);

    public bool HasCustomFloat(string id) => unique_floats.ContainsKey(id);

    public void RemoveCustomFloat(string id) => unique_floats.Remove(id);

    public void SetCustomString(string id, string value) => Put(unique_strings, id, value);

    public string GetCustomString(string id) => unique_strings.GetValueOrDefault(id, "");

    public bool HasCustomString(string id) => unique_strings.ContainsKey(id);

    public void RemoveCustomString(string id) => unique_strings.Remove(id);

    public void RemoveAllCustom(string id)
    {
        RemoveCustomString(id);
        RemoveCustomFloat(id);
        RemoveCustomInt(id);
    }

    /// <summary>Stores a value, unless its object has no id.</summary>
    private static void Put<T>(Dictionary<string, T> values, string id, T value)
    {
        // With an empty id, unrelated objects would share one entry; a null id would make the
        // dictionary throw.
        if (!string.IsNullOrEmpty(id))
        {
            values[id] = value;
        }
    }
}
