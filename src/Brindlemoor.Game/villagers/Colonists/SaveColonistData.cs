/*
 * Holds a villager's saved values in maps where a missing entry has a meaning: an attribute or
 * experience reads as 0 and a work counts as enabled. The Set methods create entries, while the
 * Add methods change only those that exist. FixData restores maps that a loaded record left null.
 */
namespace Steadfold;

/// <summary>What a villager keeps across saves: its id, needs, experience, switched-off works and absence.</summary>
[Saved(
    nameof(id), nameof(scene), nameof(spawned), nameof(tpos), nameof(returnsAtRealTime),
    nameof(attributes), nameof(xps), nameof(disabled_actions))]
public class SaveColonistData
{
    public const double Present = -1;

    public string id = "";
    public string scene = "";
    public bool spawned;
    public Vector3Data tpos;

    /// <summary>While the villager is away, when it is due back, in seconds since 1970 UTC.</summary>
    public double returnsAtRealTime = Present;

    public Dictionary<AttributeType, float> attributes = [];
    public Dictionary<string, float> xps = [];
    public Dictionary<string, int> disabled_actions = [];

    public bool HasAttribute(AttributeType type) => attributes.ContainsKey(type);

    public float GetAttributeValue(AttributeType type) => attributes.GetValueOrDefault(type);

    public void SetAttributeValue(AttributeType type, float value) => attributes[type] = value;

    /// <summary>
    /// Clamps to 0 and max: with a max of 100, 130 is stored as 100 and -5 as 0.
    /// </summary>
    public void SetAttributeValue(AttributeType type, float value, float max) =>
        attributes[type] = Maths.Clamp(value, 0, max);

    public void AddAttributeValue(AttributeType type, float value)
    {
        if (attributes.TryGetValue(type, out var current))
        {
            SetAttributeValue(type, current + value);
        }
    }

    public void AddAttributeValue(AttributeType type, float value, float max)
    {
        if (attributes.TryGetValue(type, out var current))
        {
            SetAttributeValue(type, current + value, max);
        }
    }

    public bool HasXP(string levelId) => xps.ContainsKey(levelId);

    public float GetXP(string levelId) => xps.GetValueOrDefault(levelId);

    /// <summary>
    /// Rounds down, so 2.9 experience counts as 2.
    /// </summary>
    public int GetXPI(string levelId) => Maths.FloorToInt(GetXP(levelId));

    public void SetXP(string levelId, float value) => xps[levelId] = value;

    public void AddXP(string levelId, float value)
    {
        // Without this check the += below would throw for an unknown level.
        if (HasXP(levelId))
        {
            xps[levelId] += value;
        }
    }

    /// <summary>
    /// Stores the inverse, 1 for disabled, so that a work with no entry reads as enabled.
    /// </summary>
    public void SetActionEnabled(string workId, bool enabled) => disabled_actions[workId] = enabled ? 0 : 1;

    public bool IsActionEnabled(string workId) => disabled_actions.GetValueOrDefault(workId) == 0;

    /// <summary>Repairs what a loaded record may lack.</summary>
    public void FixData()
    {
        attributes ??= [];
        xps ??= [];
        disabled_actions ??= [];
        // The clock never passes NaN or positive infinity, so such a villager would never be due
        // back.
        if (!double.IsFinite(returnsAtRealTime))
        {
            returnsAtRealTime = Present;
        }
    }
}
