/*
 * Resolves a need's current value to the state that applies, and holds the authored settings of
 * that need. Load fills one catalogue for the whole class, and Get scans it by type, so lookups
 * find nothing until Load has run. GetModifier answers from the thresholds, which are sorted and
 * expanded into a table of whole values on first use.
 */
namespace Steadfold;

/// <summary>One need of the villagers: its range, its decay, its states and what recovers it.</summary>
public partial class AttributeData : Asset
{
    private static readonly Catalogue<AttributeData> Catalogue = new(record => record.Name);

    public AttributeType type;
    public string title = "";
    public float start_value = 100;
    public float max_value = 100;
    public float value_per_hour = -100;

    /// <summary>The need stays still while the village has fewer villagers than this.</summary>
    public int FreezeUntilColonistCount;

    public List<AttributeType> FreezeAttributesWhileRecovering = [];
    public bool RequiresPet;
    public List<ActionUse> ConsumeToRecoverActions = [];
    public MoodModData? ScarcityMoodMod;
    public float ScarcityAtDaysOfConsumabelsLeft = float.PositiveInfinity;
    public AttributeModifier[] Thresholds = [];

    /// <summary>
    /// Both caches are built on first read and then kept, so later edits to Thresholds do not reach
    /// them.
    /// </summary>
    private AttributeModifier[]? _highestFirst;
    private Dictionary<int, AttributeModifier>? _valueToThreshold;

    public static List<AttributeData> list => Catalogue.All;

    public Dictionary<int, AttributeModifier> ValueToThreshold => _valueToThreshold ??= MapBands();

    private AttributeModifier[] HighestFirst =>
        _highestFirst ??= [.. Thresholds.OrderByDescending(threshold => threshold.AppliesAboveValue)];

    private AttributeModifier? Lowest => HighestFirst.TryGetValue(HighestFirst.Length - 1);

    public static void Load(string folder) => Catalogue.Load(folder);

    public static List<AttributeData> GetAll() => list;

    public static AttributeData? Get(AttributeType type)
    {
        foreach (var need in list)
        {
            if (need.type == type)
            {
                return need;
            }
        }
        return null;
    }

    public static MoodMod? LowestMoodModInAttribute(AttributeType type)
    {
        return Get(type)?.Lowest?.MoodModData?.ToMoodMod(null, null);
    }

    /// <summary>The state that holds at a value; the worst one below every band, and none without thresholds.</summary>
    public AttributeModifier? GetModifier(float value)
    {
        // Truncated to match the whole-number keys: with bounds 50 and 20, a value of 50.9 becomes
        // 50 and gets the state of bound 20.
        var whole = (int)value;
        if (whole >= max_value)
        {
            return HighestFirst.TryGetValue(0);
        }
        return value <= 0 ? Lowest : ValueToThreshold.GetOrDefault(whole, Lowest);
    }

    private Dictionary<int, AttributeModifier> MapBands()
    {
        var bands = new Dictionary<int, AttributeModifier>();
        var top = (int)max_value;
        foreach (var threshold in HighestFirst)
        {
            // A band runs from one above its own bound up to the previous bound. With max_value
            // 100 and bounds 50, 20 and 0, the keys are 51 to 100, 21 to 50 and 1 to 20.
            var bottom = (int)threshold.AppliesAboveValue;
            for (var value = bottom + 1; value <= top; value++)
            {
                bands[value] = threshold;
            }
            top = bottom;
        }
        return bands;
    }
}
