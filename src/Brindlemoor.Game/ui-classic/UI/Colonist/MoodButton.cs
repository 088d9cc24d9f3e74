/*
 * Polls MoodManager on every update and redraws the mood, its direction, the glow, the pip and the
 * notched bar. UpdateData stores the manager before it draws the bar, because GetBarProgress reads
 * the stored one and so needs an earlier UpdateData. A press goes to the wishes state through
 * UIManager.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The village's mood and its progress toward the next villager. A press opens the wishes.</summary>
public class MoodButton : PipPanel, IDataUI<MoodManager>
{
    /// <summary>How far below the next target the mood is when each notch fills: zero or less.</summary>
    public List<int> NewColonistBarThresholds = [];
    public Label MoodText = null!;
    public Label? TargetText;
    public Picture Glow = null!;
    public DirectionPip DirectionPip = null!;
    public NotchedBar NewColonistBar = null!;
    public FeedbackPlayer MoodTextPulse = null!;

    private MoodManager _data = null!;
    private int? _shownMood;

    public void UpdateData(MoodManager data)
    {
        _data = data;
        UpdateMoodText(data);
        DirectionPip.UpdateData(data.Direction);
        Glow.Owner.Active = data.ColonistReadyToUnlock;
        var goal = TrackManager.Target;
        SetPipVisibility(goal.TrackMoodButton || goal.Wish is not null);
        UpdateNewColonistBar();
    }

    public void UpdateTargetText(MoodManager data)
    {
        TargetText?.Owner.Active = data.NextTarget is not null;
        if (data.NextTarget is { } target)
        {
            TargetText?.Text = "/" + MoodManager.FormatMood(target);
        }
    }

    /// <summary>
    /// Gives the filled share of the bar by counting the thresholds that the mood has passed. With
    /// thresholds -10, -5 and 0, 3 notches, a target of 50 and a mood of 46, the difference is -4:
    /// it passes -10 and -5, so the result is 2/3. A target below the highest average mood so far
    /// gives 1, even if the mood has since dropped.
    /// </summary>
    public float GetBarProgress(float nextTarget)
    {
        if (nextTarget < _data.HighestAverageMood)
        {
            return 1;
        }
        var passed = 0;
        foreach (var threshold in NewColonistBarThresholds)
        {
            passed += _data.AverageMood - nextTarget >= threshold ? 1 : 0;
        }
        return (float)passed / NewColonistBar.Notches;
    }

    public void OnClick()
    {
        // Only a target that points at this button is cleared by the press; a tracked wish stays
        // tracked.
        if (TrackManager.Target.TrackMoodButton)
        {
            TrackManager.Target = default;
        }
        UIManager.Instance.ToggleWishesState();
    }

    protected override void OnStart() => NewColonistBarThresholds.Sort();

    protected override void OnUpdate() => UpdateData(MoodManager.Instance);

    private void UpdateMoodText(MoodManager data)
    {
        var mood = Maths.FloorToInt(data.AverageMood);
        // Compares whole moods, so a drift from 46.2 to 46.8 neither pulses nor rewrites the text.
        // The first call finds null and does both.
        if (mood != _shownMood)
        {
            _shownMood = mood;
            MoodTextPulse.Play();
            MoodText.Text = MoodManager.FormatMood(data.AverageMood);
        }
    }

    private void UpdateNewColonistBar()
    {
        NewColonistBar.Owner.Active = _data.NextTarget is not null;
        if (_data.NextTarget is { } target)
        {
            NewColonistBar.UpdateData(new NotchedBarData(GetBarProgress(target), pulseOnIncrease: true));
        }
    }
}
