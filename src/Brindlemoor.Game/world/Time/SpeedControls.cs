/*
 * Turns the three speed buttons into an index into one list of multipliers, and hands the
 * multiplier to TheGame, which holds the speed in force. The index is looked up from the game each
 * time, so the bar shows the game's speed and not a copy kept here. Pausing first notes that
 * index, and resuming goes back to it.
 */
namespace Brindlemoor;

/// <summary>The pause, normal and fast buttons.</summary>
public sealed class SpeedControls : SceneSingleton<SpeedControls>
{
    public const float FastSpeed = 2;

    private const int PausedIndex = 0;
    private const int NormalIndex = 1;
    private const int FastIndex = 2;

    public readonly List<float> SpeedIntervals = [0, 1, FastSpeed];
    public DepressableToggleGroup? SpeedToggleGroup;

    /// <summary>
    /// Stays -1 until the first pause, and is -1 again if the speed at a pause is not in the list;
    /// resuming then does nothing.
    /// </summary>
    private int previousNonPausedSpeedIndex = -1;

    public event Action? OnSpeedChange;

    public float GameSpeed => TheGame.Get().GetSpeedMultiplier();

    private int CurrentIndex => SpeedIntervals.IndexOf(GameSpeed);

    public void SetSpeedPaused()
    {
        previousNonPausedSpeedIndex = CurrentIndex;
        SetSpeed(PausedIndex);
    }

    public void SetSpeedNormal() => SetSpeed(NormalIndex);

    public void SetSpeedFast() => SetSpeed(FastIndex);

    /// <summary>Returns to what was in effect before the last pause, which may itself have been a pause.</summary>
    public void ResumePreviousSpeed()
    {
        if (previousNonPausedSpeedIndex == PausedIndex)
        {
            SetSpeedPaused();
        }
        else if (previousNonPausedSpeedIndex > PausedIndex)
        {
            SetSpeed(previousNonPausedSpeedIndex);
        }
    }

    public void UpdateSpeedBar() => SpeedToggleGroup?.UpdateData(CurrentIndex);

    protected override void OnStart() => UpdateSpeedBar();

    private void SetSpeed(int index)
    {
        var game = TheGame.Get();
        game.paused = index == PausedIndex;
        game.SetGameSpeedMultiplier(SpeedIntervals[index]);
        // Must follow the new multiplier, which the bar reads back from the game.
        UpdateSpeedBar();
        OnSpeedChange?.Invoke();
    }
}
