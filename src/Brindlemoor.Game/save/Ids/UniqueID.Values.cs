namespace Steadfold;

public sealed partial class UniqueID
{
    // Made on first use: most of a map's thousands of tiles never need one.
    private Dictionary<string, string>? sub_dict;

    private static SaveData Record => SaveData.Get();

    /// <summary>The key of one of this object's values; empty while the object has no id.</summary>
    public string GetSubUID(string tag)
    {
        if (sub_dict is not null && sub_dict.TryGetValue(tag, out var subId))
        {
            return subId;
        }
        return HasUID() ? (sub_dict ??= [])[tag] = $"{uid}_{tag}" : "";
    }

    public void SetString(string tag, string value) => Record.SetCustomString(GetSubUID(tag), value);

    public string GetString(string tag) => Record.GetCustomString(GetSubUID(tag));

    public bool HasString(string tag) => Record.HasCustomString(GetSubUID(tag));

    public void SetFloat(string tag, float value) => Record.SetCustomFloat(GetSubUID(tag), value);

    public float GetFloat(string tag) => Record.GetCustomFloat(GetSubUID(tag));

    public bool HasFloat(string tag) => Record.HasCustomFloat(GetSubUID(tag));

    /// <summary>Stores nothing, on purpose: a value kept here would override the one from the world file.</summary>
    public void SetInt(string tag, int value)
    {
    }

    public int GetInt(string tag) => Record.GetCustomInt(GetSubUID(tag));

    public bool HasInt(string tag) => Record.HasCustomInt(GetSubUID(tag));

    public void RemoveSubUID(string tag) => Record.RemoveAllCustom(GetSubUID(tag));

    public void RemoveAllSubUIDs()
    {
        if (sub_dict is null)
        {
            return;
        }
        foreach (var subId in sub_dict.Values)
        {
            Record.RemoveAllCustom(subId);
        }
        sub_dict.Clear();
    }
}
