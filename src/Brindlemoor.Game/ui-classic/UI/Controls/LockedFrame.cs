using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Why something is locked; a null reason means that it is not.</summary>
public readonly record struct LockedFrameData(string? LockedReason, int Tier, bool IndicateUnlockable);

/// <summary>Covers something locked with its tier's colour, a padlock and the reason.</summary>
public class LockedFrame : Component, IDataUI<LockedFrameData>
{
    public Sprite LockedIcon = null!;
    public Sprite UnlockedIcon = null!;
    public float Alpha = 0.67f;
    public Picture LockImage = null!;
    public Picture Frame = null!;
    public Label LockText = null!;
    public FeedbackPlayer? PulseLockFeedback;
    public FeedbackPlayer? UnlockWiggleFeedback;

    public virtual void UpdateData(LockedFrameData data)
    {
        Owner.Active = data.LockedReason is not null;
        LockText.Text = data.LockedReason ?? "";
        if (data.LockedReason is null)
        {
            return;
        }
        Frame.Color = Tier.Get(data.Tier).FadedColor.WithAlpha(Alpha);
        LockImage.Sprite = data.IndicateUnlockable ? UnlockedIcon : LockedIcon;
        if (!data.IndicateUnlockable)
        {
            UnlockWiggleFeedback?.Stop();
        }
        else if (UnlockWiggleFeedback is { IsPlaying: false } wiggle)
        {
            // Some rows refill every frame, and a wiggle that restarts every frame never moves.
            wiggle.Play();
        }
    }

    public void PulseLock() => PulseLockFeedback?.Play();
}
