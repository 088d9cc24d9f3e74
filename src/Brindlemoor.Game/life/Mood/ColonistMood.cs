/*
 * Moves a villager's mood towards a target made of the base mood and the active modifiers. The
 * target is cached and summed again after ActiveMods reports a change, so code that alters that
 * list must let the change be announced. While the colonist is present, each update turns the
 * elapsed time into game hours, moves the mood and then ages the modifiers by the same hours.
 */
namespace Brindlemoor;

/// <summary>A villager's mood, which walks towards the target that its modifiers set.</summary>
[Saved(nameof(_mood), nameof(savedActiveMods))]
public partial class ColonistMood : SlowUpdater, ISave
{
    public const int HOURS_PER_DAY = 24;
    public const float MIN_MOOD = 0;
    public const float SpeedPerMoodAboveNine = 0.005f;
    public const float SpeedPerMoodBelowTen = -0.01f;

    private const float _moodSpeed = 4;
    private const float LowMood = 10;
    private const float MoodOfNormalSpeed = 8;

    private readonly VarCache<float> _targetMood;
    private Colonist _colonist = null!;
    private float _mood;

    public ColonistMood()
    {
        SlowUpdatesPerSecond = 1;
        _targetMood = new(SumTarget);
        ActiveMods.OnChange += _targetMood.Invalidate;
    }

    /// <summary>Raised with the change of the target mood.</summary>
    public event Action<float>? OnNewEmotionEvent;

    public float CurrentMood => _mood;
    public float TargetMood => _targetMood.Value;
    public MoodDirection Direction => DirectionOf(_mood, TargetMood);

    public static MoodDirection DirectionOf(float mood, float target) =>
        target == mood ? MoodDirection.None : target > mood ? MoodDirection.Up : MoodDirection.Down;

    /// <summary>
    /// Moods of 10 and over gain 0.005 for each point above 8, so 10 gives 1.01 and 40 gives 1.16.
    /// Below 10 each missing point costs 0.01, down to 0.9 at a mood of 0.
    /// </summary>
    public float GetSpeedMultiplier() => _mood >= LowMood
        ? 1 + (_mood - MoodOfNormalSpeed) * SpeedPerMoodAboveNine
        : 1 + (LowMood - _mood) * SpeedPerMoodBelowTen;

    public void Create() => _mood = GameData.Get().MoodConfig.BaseMood;

    public void InstantlyUpdate() => _mood = TargetMood;

    public void MakeThought(float oldMood, float newMood)
    {
        if (oldMood != newMood)
        {
            EmotionChange(newMood - oldMood);
        }
    }

    public void EmotionChange(float amount) => OnNewEmotionEvent?.Invoke(amount);

    protected override void OnCreate()
    {
        base.OnCreate();
        _colonist = Require<Colonist>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The saved modifiers were settled when first applied, so they are enlisted directly,
        // without displacing, reporting or fulfilling a wish.
        savedActiveMods.ForEach(Enlist);
        // From here the saved field is the live list, so a save writes the current modifiers.
        // Doing this before the line above would lose the loaded ones.
        savedActiveMods = ActiveMods;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_colonist.IsPresent)
        {
            // The rate already holds the game's speed, so speed counts twice here.
            var hours = TheGame.Get().GetGameHoursPerSecond() * Clock.Delta * TheGame.Get().GetSpeedMultiplier();
            MoveMood(hours);
            ElapseMods(hours);
        }
    }

    /// <summary>
    /// Moves 4 points per game hour and stops at the target: from 40 towards 46 takes an hour and a
    /// half.
    /// </summary>
    private void MoveMood(float hours) => _mood = Maths.MoveTowards(_mood, TargetMood, hours * _moodSpeed);

    private float SumTarget()
    {
        var sum = 0f;
        foreach (var active in ActiveMods)
        {
            sum += active.mod.CappedValue;
        }
        // There is a floor but no ceiling: a base of 40 with modifiers of -45 gives 0, not -5.
        return MathF.Max(MIN_MOOD, GameData.Get().MoodConfig.BaseMood + sum);
    }
}
