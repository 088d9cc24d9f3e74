using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A bar that fills a whole notch at a time. Its authored width says how many notches it has.</summary>
public class NotchedBar : PipPanel, IDataUI<NotchedBarData>
{
    public const float WIDTH_PER_NOTCH = 50;
    public const float START_AND_END_WIDTH = 50;

    public Box ProgressBarTransform = null!;
    public FeedbackPlayer? PulseFeedback;

    private Box _rootTransform = null!;
    private float _currentProgress;

    public int Notches { get; private set; }

    public void SetNotches(int notches)
    {
        Notches = notches;
        _rootTransform.Width = notches * WIDTH_PER_NOTCH + START_AND_END_WIDTH;
    }

    public void TryPulse(NotchedBarData data)
    {
        if (data.PulseOnIncrease && data.Progress > _currentProgress)
        {
            PulseFeedback?.Initialize();
            PulseFeedback?.Play();
        }
    }

    /// <summary>Fills the notches that are complete; the first one fills as soon as it is begun.</summary>
    public void SetProgress(float progress)
    {
        _currentProgress = progress;
        // In single precision, as the bars are authored: 10 notches at 0.7 fill 7, where a double would give 6.
        var notches = Notches * progress;
        var filled = notches is > 0 and < 1 ? 1 : MathF.Floor(notches);
        ProgressBarTransform.Width = filled * WIDTH_PER_NOTCH;
        ProgressBarTransform.Owner.Active = filled > 0;
    }

    public void UpdateData(NotchedBarData data)
    {
        TryPulse(data);
        SetProgress(data.Progress);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _rootTransform = Box.Of(Owner);
        var width = _rootTransform.Width.RoundToNearest(WIDTH_PER_NOTCH);
        SetNotches(Maths.RoundToInt((width - START_AND_END_WIDTH) / WIDTH_PER_NOTCH));
        SetProgress(0);
    }
}
