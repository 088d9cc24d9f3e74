/*
 * Moves a villager's needs by their hourly rates about four times a second, then applies the
 * effects of the band each value is in, and last brings hit points and death into line with
 * Health. That order lets a band see the new value, and lets Health lost to a band count in the
 * same pass. Values live in CharacterData and definitions in the attributes array; HasAttribute
 * asks for both. Writes go through Store, which clamps them.
 */
namespace Steadfold;

/// <summary>A villager's needs: how they fall, what their bands do to the villager, and how they are refilled.</summary>
public partial class ColonistAttribute : Component
{
    public const float ATTRIBUTE_INTERVAL = 0.25f;

    private const float DefaultMax = 100;
    private const float LeastMultiplier = 0.01f;
    private const float FatalHealth = 0.01f;

    public AttributeData[] attributes = [];

    /// <summary>The needs to hold still in the next update only.</summary>
    public readonly HashSet<AttributeType> AttributesFrozenThisFrame = [];

    /// <summary>
    /// Reused by AddAttribute to spare a new list at each change; it must be cleared before use.
    /// </summary>
    private readonly List<Modifier?> _modifierBuffer = [];
    private Dictionary<AttributeType, AttributeData>? _attributeMap;
    private Character character = null!;
    private Colonist colonist = null!;
    private Destructible? destruct;
    private float move_speed_mult = 1;
    private float gather_mult = 1;
    private bool depleting;
    private float attributeTimer;

    // A sibling's creation hook may ask before ours has run.
    public Character Character => character ??= Require<Character>();
    public Colonist Colonist => colonist ??= Require<Colonist>();
    public SaveColonistData CharacterData => Colonist.SData;

    /// <summary>
    /// Searches the array until OnCreate has built the map, so siblings created earlier still get
    /// an answer.
    /// </summary>
    public AttributeData? GetAttribute(AttributeType type) =>
        _attributeMap is null ? FirstOfType(type) : _attributeMap.GetValueOrDefault(type);

    public bool HasAttribute(AttributeType type) =>
        CharacterData.attributes.ContainsKey(type) && GetAttribute(type) is not null;

    /// <summary>
    /// A need with no record reads as 0, so IsDepleted calls it depleted.
    /// </summary>
    public float GetAttributeValue(AttributeType type) => CharacterData.attributes.GetValueOrDefault(type);

    public float GetAttributeMax(AttributeType type) => GetAttribute(type)?.max_value ?? DefaultMax;

    public void SetAttribute(AttributeType type, float value)
    {
        if (HasAttribute(type) && !Character.IsDead())
        {
            Store(type, value);
        }
    }

    /// <summary>Fills a need outright. Unlike a change, this works before the start and whatever the race.</summary>
    public void FillAttribute(AttributeType type)
    {
        if (GetAttribute(type) is { } need)
        {
            // Makes the record if there is none, and OnStart then leaves that need at its maximum
            // instead of its start value.
            Store(type, need.max_value);
        }
    }

    /// <summary>
    /// Scales the change by the current band, then by the race, and stores the clamped sum. From
    /// 50, a change of -4 in a band with multiplier 0.5 becomes -2 and gives 48 if the race has no
    /// modifier.
    /// </summary>
    public void AddAttribute(AttributeType type, float change)
    {
        if (!HasAttribute(type) || Character.IsDead())
        {
            return;
        }
        var value = GetAttributeValue(type);
        // HasAttribute has shown that the definition exists. The band is that of the value before
        // the change; outside any band the change stays whole.
        change *= GetAttribute(type)!.GetModifier(value)?.ValueChangeMultiplier ?? 1;

        _modifierBuffer.Clear();
        var race = Character.Race;
        if (change > 0 && race.AttributeGainModifiers.TryGetValue(type, out var gain))
        {
            _modifierBuffer.Add(gain);
        }
        // Applies to gains and losses alike, so a gain may carry both of the race's modifiers.
        if (race.AttributeChangeModifiers.TryGetValue(type, out var either))
        {
            _modifierBuffer.Add(either);
        }
        Store(type, value + (_modifierBuffer.Count > 0 ? Modifier.Apply(change, _modifierBuffer) : change));
    }

    public bool IsAttributeMaxed(AttributeType type) => GetAttributeValue(type) >= GetAttributeMax(type);

    public bool IsDepleted(AttributeType type) => GetAttributeValue(type) <= 0;

    public bool IsAnyDepleted() => attributes.Any(need => IsDepleted(need.type));

    public bool NeedsRecovery(AttributeType type) =>
        ActivityManager.Instance.GetActivity().AttributeNeedsRecovery(type, GetAttributeValue(type));

    /// <summary>
    /// The floor keeps a villager moving at a hundredth of full speed even when a band multiplies
    /// by 0.
    /// </summary>
    public float GetSpeedMult() => MathF.Max(move_speed_mult, LeastMultiplier);

    public float GetGatherMult() => MathF.Max(gather_mult, LeastMultiplier);

    public bool IsDepletingHP() => depleting;

    public string GetStatusText() => "";

    protected override void OnCreate()
    {
        destruct = Get<Destructible>();
        _attributeMap = [];
        foreach (var need in attributes)
        {
            _attributeMap[need.type] = need;
        }
    }

    protected override void OnStart()
    {
        // Only needs without a record get their start value, so loaded ones keep theirs.
        foreach (var need in attributes.Where(need => !CharacterData.attributes.ContainsKey(need.type)))
        {
            Store(need.type, need.start_value);
        }
    }

    protected override void OnUpdate()
    {
        attributeTimer += Clock.Delta;
        if (attributeTimer < ATTRIBUTE_INTERVAL)
        {
            return;
        }
        // The whole time gathered is used, not the nominal interval: with frames of 0.1 seconds
        // the pass runs on the third and counts 0.3.
        var seconds = attributeTimer;
        // Reset before the checks below, so that time spent paused or away is not charged in one
        // go afterwards.
        attributeTimer = 0;
        if (TheGame.Get().IsPaused() || Character.IsDead() || !Colonist.IsPresent)
        {
            return;
        }

        var hoursPerSecond = TheGame.Get().GetGameHoursPerSecond();
        ChangeNaturally(hoursPerSecond, seconds);
        ApplyThresholds(hoursPerSecond, seconds);
        FollowHealth();
        // The early returns skip this, so a freeze asked for during a pause holds until a pass has
        // really run.
        AttributesFrozenThisFrame.Clear();
    }

    private AttributeData? FirstOfType(AttributeType type) => Array.Find(attributes, need => need.type == type);

    private void Store(AttributeType type, float value) =>
        CharacterData.attributes[type] = Maths.Clamp(value, 0, GetAttributeMax(type));

    private void ChangeNaturally(float hoursPerSecond, float seconds)
    {
        var unlocked = ColonistManager.Instance.UnlockedColonists.Count;
        foreach (var need in attributes)
        {
            var still = GameData.Get().DisabledAttributes.Contains(need)
                || AttributesFrozenThisFrame.Contains(need.type)
                || unlocked < need.FreezeUntilColonistCount
                || (need.RequiresPet && Character.Pet is null);
            if (!still)
            {
                // The rate is per game hour, so its sign decides whether the need falls or fills
                // with time.
                AddAttribute(need.type, hoursPerSecond * need.value_per_hour * seconds);
            }
        }
    }

    private void ApplyThresholds(float hoursPerSecond, float seconds)
    {
        (depleting, move_speed_mult, gather_mult) = (false, 1, 1);
        // Multipliers build up from the 1 set above: bands of 0.8 and 0.5 together give 0.4.
        foreach (var need in attributes)
        {
            if (need.GetModifier(GetAttributeValue(need.type)) is not { } band)
            {
                continue;
            }
            move_speed_mult *= band.MoveMultiplier;
            gather_mult *= band.GatherMultiplier;
            if (band.MoodModData is { } mood)
            {
                Colonist.mood.AddMod(Colonist.mood.ModFrom(mood));
            }
            // HPLoss is signed, and a negative one takes Health away. The change goes through
            // AddAttribute, so Health's own band and the race's modifiers act on it too.
            AddAttribute(AttributeType.Health, hoursPerSecond * band.HPLoss * seconds);
            depleting |= band.HPLoss < 0;
        }
    }

    private void FollowHealth()
    {
        if (!HasAttribute(AttributeType.Health))
        {
            return;
        }
        var health = GetAttributeValue(AttributeType.Health);
        if (destruct is ColonistDestructible body)
        {
            // Assigning HP would write the rounded number into Health: 79.9 would go back to 80 at
            // each pass and never fall.
            body.StoreBaseHP(Maths.RoundToInt(health));
        }
        else
        {
            destruct?.HP = Maths.RoundToInt(health);
        }
        // Tests the unrounded value, so at 0.3 the hit points already show 0 but this does not yet
        // kill.
        if (health < FatalHealth)
        {
            Character.Kill();
        }
    }
}
