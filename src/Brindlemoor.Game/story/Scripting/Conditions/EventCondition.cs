/*
 * Tests one fact about the game and says whether it holds. IsMet picks the test by type, then
 * passes the finding to Flag for yes or no answers, Compare for numbers or CompareTexts for
 * strings; oper and oper2 choose how the finding is judged. AreAllMet joins a list of conditions
 * into one answer. Variables come from the event save data and item counts from the global
 * inventory.
 */
namespace Steadfold.Events;

/// <summary>A test that gates the event, line or group on whose object it sits.</summary>
public sealed class EventCondition : Component
{
    private const int DaysPerWeek = 7;

    /// <summary>
    /// Decides which of the fields below are read; the others have no effect.
    /// </summary>
    public NarrativeConditionType type;
    public NarrativeConditionOperator oper;
    public NarrativeConditionOperator2 oper2;
    public NarrativeConditionTargetType target_type;
    /// <summary>
    /// Its meaning depends on the type: the name of a variable, a region, a scene tag or the key of
    /// a quest's progress.
    /// </summary>
    public string target_id = "";
    public string other_target_id = "";
    public SceneObject? value_object;
    public Asset? value_data;
    public GroupData? value_group;
    public CustomCondition? value_custom;
    public AttributeType value_attr;
    public int value_int;
    public float value_float;
    public string value_string = "";

    private static SaveEventData Variables => SaveEventData.Get();

    private static Inventory Stock => InventoryManager.Instance.Global;

    /// <summary>
    /// Chooses the right-hand side for custom variables: a second variable named by
    /// other_target_id, or the fixed value field.
    /// </summary>
    private bool AgainstVariable => target_type == NarrativeConditionTargetType.Target;

    private QuestDataDeprecated? Quest => value_data as QuestDataDeprecated;

    /// <summary>Asks every enabled condition, even after one has failed: some roll dice.</summary>
    public static bool AreAllMet(List<EventCondition> conditions)
    {
        // An empty list is met, and so is one whose conditions are all disabled.
        var met = true;
        foreach (var condition in conditions)
        {
            // The &= evaluates its right side even when met is already false; && would skip the
            // later conditions and their rolls.
            met &= !condition.Enabled || condition.IsMet();
        }
        return met;
    }

    public bool IsMet() => type switch
    {
        NarrativeConditionType.None => Flag(true),
        NarrativeConditionType.CustomInt => Compare(
            Variables.GetCustomInt(target_id), AgainstVariable ? Variables.GetCustomInt(other_target_id) : value_int),
        NarrativeConditionType.CustomFloat => Compare(
            Variables.GetCustomFloat(target_id),
            AgainstVariable ? Variables.GetCustomFloat(other_target_id) : value_float),
        NarrativeConditionType.CustomString => CompareTexts(
            Variables.GetCustomString(target_id),
            AgainstVariable ? Variables.GetCustomString(other_target_id) : value_string),
        NarrativeConditionType.IsVisible => Flag(value_object.Exists() && value_object.Active),
        NarrativeConditionType.InsideRegion =>
            Flag(value_object.Exists() && Region.Get(target_id)?.IsInsideXZ(value_object.Transform.Position) == true),
        NarrativeConditionType.CountSceneObjects => Compare(Scene.CountByTag(target_id), value_int),
        NarrativeConditionType.HasItem => Compare(Stock.CountItem(value_data as ItemData), value_int),
        NarrativeConditionType.HasItemGroup =>
            Compare(value_group is null ? 0 : Stock.CountItemGroup(value_group), value_int),
        NarrativeConditionType.HasConstruction =>
            Compare(value_data is ConstructionData data ? Construction.CountConstructions(data) : 0, value_int),
        NarrativeConditionType.HasTech => value_data is TechData tech && TechManager.Get().IsTechCompleted(tech),
        NarrativeConditionType.ColonistAttribute => Compare(ColonistNeed(), value_float),
        NarrativeConditionType.AverageAttribute =>
            Compare(ColonistManager.Instance.GetAverageAttribute(value_attr), value_float),
        NarrativeConditionType.Day => Compare(SaveData.Get().day, value_int),
        NarrativeConditionType.WeekDay => Compare(((SaveData.Get().day + DaysPerWeek - 1) % DaysPerWeek) + 1, value_int),
        NarrativeConditionType.DayTime => Compare(SaveData.Get().day_time, value_float),
        NarrativeConditionType.EventTriggered =>
            value_object.OrNull()?.Get<EventTrigger>() is { } other && Flag(other.GetTriggerCount() > 0),
        NarrativeConditionType.QuestStarted => Quest is not null && Flag(Quest.IsStarted()),
        NarrativeConditionType.QuestActive => Quest is not null && Flag(Quest.IsActive()),
        NarrativeConditionType.QuestCompleted => Quest is not null && Flag(Quest.IsCompleted()),
        NarrativeConditionType.QuestFailed => Quest is not null && Flag(Quest.IsFailed()),
        NarrativeConditionType.QuestProgress => Quest is not null && Compare(Quest.GetQuestProgress(target_id), value_int),
        NarrativeConditionType.Probability => Compare(Chance.Value, value_float),
        NarrativeConditionType.RandomValue => Compare(Variables.GetCustomFloat(target_id), value_float),
        NarrativeConditionType.CustomCondition => value_custom is not null && Flag(value_custom.IsMet()),
        _ => false,
    };

    protected override void OnStart() => value_custom?.StartOnce();

    /// <summary>
    /// Falls back to 0 if the data, the colonist or its attributes are missing, and that 0 is
    /// compared like a real value.
    /// </summary>
    private float ColonistNeed() =>
        value_data is ColonistData data
            ? Colonist.Get(data)?.Get<ColonistAttribute>()?.GetAttributeValue(value_attr) ?? 0
            : 0;

    /// <summary>
    /// With IsFalse the finding is inverted: false != true gives true. Otherwise it passes
    /// unchanged.
    /// </summary>
    private bool Flag(bool found) => found != (oper2 == NarrativeConditionOperator2.IsFalse);

    /// <summary>
    /// Equality is exact, with no tolerance, so fractions match only if they are the same number.
    /// </summary>
    private bool Compare(double found, double wanted) => oper switch
    {
        NarrativeConditionOperator.Equal => found == wanted,
        NarrativeConditionOperator.NotEqual => found != wanted,
        NarrativeConditionOperator.GreaterEqual => found >= wanted,
        NarrativeConditionOperator.LessEqual => found <= wanted,
        NarrativeConditionOperator.Greater => found > wanted,
        NarrativeConditionOperator.Less => found < wanted,
        _ => false,
    };

    /// <summary>Texts have no order: an operator that accepts equal numbers asks for equal texts.</summary>
    private bool CompareTexts(string found, string wanted) => (found == wanted) == Compare(0, 0);
}
