using R3;

namespace Steadfold;

/// <summary>The root of the game scene, and the owner of its speed, pause and clocks.</summary>
[UpdateOrder(FrameOrder.GameRoot)]
[Saved(
    nameof(TimeSpentPlayingRun),
    nameof(TimeSpentWithoutColonists),
    nameof(PlayDay),
    nameof(TempoSecondsToday),
    nameof(TempoSecondsRun),
    nameof(LastPlayedLocalDay))]
public sealed partial class TheGame : SceneSingleton<TheGame>, ISave
{
    private const float SlowestSpeed = 0.001f;

    /// <summary>The player's pause.</summary>
    public bool paused;

    /// <summary>A script's pause, which the speed buttons cannot lift.</summary>
    public bool paused_gameplay;

    public float speed_multiplier = 1;

    // Objects join these when they are created, but they call their own hooks: the root raises none of the three.
    public Action? onStart;
    public Action? onStartLoad;
    public Action? onStartNewGame;

    private readonly ReactiveProperty<double> _realTime = new();

    public static TheGame instance => Get();

    /// <summary>Seconds since 1970 in UTC, renewed every frame, paused or not.</summary>
    public ReadOnlyReactiveProperty<double> RealTime => _realTime;

    /// <summary>The root. Code that can run outside the game scene must ask whether it exists.</summary>
    public static TheGame Get() => Existing!;

    /// <summary>The touch rules hold on every device: the mouse plays a finger.</summary>
    public static bool IsMobile() => true;

    public bool IsPaused() => paused || paused_gameplay || speed_multiplier < SlowestSpeed;

    /// <summary>The speed in effect, which is 0 while paused.</summary>
    public float GetSpeedMultiplier() => IsPaused() ? 0 : speed_multiplier;

    public void SetGameSpeedMultiplier(float multiplier) => speed_multiplier = multiplier;

    public void Pause() => paused = true;

    public void Unpause() => paused = false;

    public void PauseScript() => paused_gameplay = true;

    public void UnpauseScript() => paused_gameplay = false;

    protected override void OnCreate()
    {
        var record = SaveData.LoadLast();
        _realTime.Value = RealTimeNow();
        ApplyDayClock(record);
        prev_day = record.day;
    }

    protected override void OnUpdate()
    {
        AdvanceTempoClock();
        if (!IsPaused() && SaveData.player_data is { } record)
        {
            AdvanceGameClock(record);
        }
        _realTime.Value = RealTimeNow();
    }

    protected override void OnDestroy()
    {
        _realTime.Dispose();
        // Objects that leave with this game's scene do not take themselves out of these.
        (onStart, onStartLoad, onStartNewGame) = (null, null, null);
    }
}
