/*
 * Changes the village's shared needs at each update by their hourly rates, unless the game is
 * paused. Values sit in the save record and definitions in the attributes array, and a need must
 * be in both before SetAttribute will write it. OnStart adds the missing records, so changes made
 * earlier to a new need are dropped.
 */
namespace Steadfold;

/// <summary>Needs of the village as a whole, kept in the slot's record.</summary>
public class ColonyManager : Component
{
    private const float DefaultMax = 100;

    public AttributeData[] attributes = [];

    /// <summary>
    /// Clears the static reference on a reset, so it does not carry over to the next run.
    /// </summary>
    static ColonyManager() => Statics.OnReset(() => instance = null);

    public static ColonyManager? instance { get; private set; }

    /// <summary>
    /// Fetched at each use rather than kept, so it follows whichever record SaveData.Get() returns.
    /// </summary>
    private static IDictionary<AttributeType, float> Values => SaveData.Get().attributes;

    public static ColonyManager? Get() => instance.OrNull();

    public AttributeData? GetAttribute(AttributeType type)
    {
        foreach (var need in attributes)
        {
            if (need.type == type)
            {
                return need;
            }
        }
        return null;
    }

    public bool HasAttribute(AttributeType type) => Values.ContainsKey(type) && GetAttribute(type) is not null;

    public float GetAttributeValue(AttributeType type) => Values.TryGetValue(type, out var value) ? value : 0;

    public float GetAttributeMax(AttributeType type) => GetAttribute(type)?.max_value ?? DefaultMax;

    public void SetAttribute(AttributeType type, float value)
    {
        if (HasAttribute(type))
        {
            Values[type] = Maths.Clamp(value, 0, GetAttributeMax(type));
        }
    }

    /// <summary>
    /// The sum is clamped by SetAttribute: 95 plus 10 with a maximum of 100 gives 100.
    /// </summary>
    public void AddAttribute(AttributeType type, float change) => SetAttribute(type, GetAttributeValue(type) + change);

    public bool IsDepleted(AttributeType type) => GetAttributeValue(type) <= 0;

    public bool IsAnyDepleted() => attributes.Any(need => IsDepleted(need.type));

    public Inventory GetInventory() => InventoryManager.Instance.Global;

    public string GetStatusText() => "";

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        foreach (var need in attributes)
        {
            // TryAdd leaves a loaded value alone and sets the start value only for a need that has
            // no record.
            Values.TryAdd(need.type, Maths.Clamp(need.start_value, 0, need.max_value));
        }
    }

    protected override void OnUpdate()
    {
        if (TheGame.Get().IsPaused())
        {
            return;
        }
        foreach (var need in attributes)
        {
            AddAttribute(need.type, TheGame.Get().GetGameHoursPerSecond() * need.value_per_hour * Clock.Delta);
        }
    }
}
