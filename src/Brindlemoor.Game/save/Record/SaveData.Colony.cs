/*
 * Holds the colony's research and attribute values in the record's dictionaries, keyed by tech id
 * or attribute type. Reading a missing key gives 0, so the Has methods are what tells a stored 0
 * from no entry. Progress and completed level are kept apart: CompleteTech leaves the progress
 * entry where it is.
 */
namespace Steadfold;

public sealed partial class SaveData
{
    public void AddTechProgress(string id, float value) => tech_progress[id] = GetTechProgress(id) + value;

    public void SetTechProgress(string id, float value) => tech_progress[id] = value;

    public void RemoveTechProgress(string id) => tech_progress.Remove(id);

    public float GetTechProgress(string id) => tech_progress.GetValueOrDefault(id);

    public bool HasTechProgress(string id) => tech_progress.ContainsKey(id);

    public void CompleteTech(string id, int level) => tech_completed[id] = level;

    public int GetTechLevel(string id) => tech_completed.GetValueOrDefault(id);

    public bool IsTechCompleted(string id) => GetTechLevel(id) > 0;

    public bool HasAttribute(AttributeType type) => attributes.ContainsKey(type);

    public float GetAttributeValue(AttributeType type) => attributes.GetValueOrDefault(type);

    public void SetAttributeValue(AttributeType type, float value) => attributes[type] = value;

    /// <summary>
    /// Keeps the stored value between 0 and max: with a max of 100, -5 becomes 0 and 130 becomes
    /// 100.
    /// </summary>
    public void SetAttributeValue(AttributeType type, float value, float max) =>
        attributes[type] = value < 0 ? 0 : Math.Min(value, max);

    /// <summary>
    /// Changes an attribute that already has an entry and ignores a missing one, so
    /// SetAttributeValue has to come first. This overload has no bounds: 3 plus -5 stores -2.
    /// </summary>
    public void AddAttributeValue(AttributeType type, float value)
    {
        if (attributes.TryGetValue(type, out var present))
        {
            SetAttributeValue(type, present + value);
        }
    }

    public void AddAttributeValue(AttributeType type, float value, float max)
    {
        if (attributes.TryGetValue(type, out var present))
        {
            SetAttributeValue(type, present + value, max);
        }
    }
}
