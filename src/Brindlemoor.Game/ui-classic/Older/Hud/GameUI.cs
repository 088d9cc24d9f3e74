/*
 * Writes the day, time and speed each frame and turns clicks and keys into speed changes. The
 * running speeds go through RunAt, which notes the speed in prev_mult so that TogglePause can
 * restore it. Stopping leaves prev_mult alone.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The older clock, with its speed buttons and their keys.</summary>
public class GameUI : Component
{
    private const float Standstill = 0.001f;
    private const int MinutesPerHour = 60;

    public Label day = null!;
    public Label time = null!;
    public Label multiplier = null!;
    public Label paused = null!;

    /// <summary>The speed that resuming restores.</summary>
    private float prev_mult = 1;

    /// <summary>
    /// Either pause flag counts as stopped, and so does a multiplier below the threshold, which
    /// spares an exact comparison with zero.
    /// </summary>
    private static bool IsStopped =>
        TheGame.Get() is { paused: true } or { paused_gameplay: true } or { speed_multiplier: < Standstill };

    public void TogglePause() => TheGame.Get().SetGameSpeedMultiplier(IsStopped ? prev_mult : 0);

    public void OnClickSpeed0() => TheGame.Get().SetGameSpeedMultiplier(0);

    public void OnClickSpeed1() => RunAt(1);

    public void OnClickSpeed2() => RunAt(2);

    /// <summary>
    /// The third step runs at 4, so the label reads X4.
    /// </summary>
    public void OnClickSpeed3() => RunAt(4);

    protected override void OnUpdate()
    {
        var record = SaveData.Get();
        day.Write($"DAY {record.day}");
        // The day time is in hours with a fraction: 13.5 gives 13 and 810 % 60 = 30, written as
        // 13:30.
        time.Write($"{(int)record.day_time}:{(int)(record.day_time * MinutesPerHour % MinutesPerHour):00}");
        // Reads X0 under a pause flag even if the multiplier is still 2.
        multiplier.Write($"X{(IsStopped ? 0 : (int)MathF.Round(TheGame.Get().speed_multiplier))}");
        paused.Enabled = IsStopped;
        ReadKeys(TheControls.Get());
    }

    private void ReadKeys(TheControls controls)
    {
        if (controls.IsPressSpace())
        {
            TogglePause();
        }
        switch (controls.press_number)
        {
            case 1:
                OnClickSpeed1();
                break;
            case 2:
                OnClickSpeed2();
                break;
            case 3:
                OnClickSpeed3();
                break;
        }
    }

    private void RunAt(float speed)
    {
        prev_mult = speed;
        TheGame.Get().SetGameSpeedMultiplier(speed);
    }
}
