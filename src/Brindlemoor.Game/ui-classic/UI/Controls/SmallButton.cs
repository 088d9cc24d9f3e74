using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A button that can wear a pip, and a lock with its reason.</summary>
public class SmallButton : PipPanel
{
    public Button Button = null!;
    public Label? LockText;
    public SceneObject? LockedFrame;

    public static void BaseOnClick() => SoundManager.Click();

    public void SetListener(Action onClick) => Button.Clicked.SetListener(() =>
    {
        onClick();
        BaseOnClick();
    });

    /// <summary>Locks the button for a reason, or unlocks it when there is none.</summary>
    public virtual void UpdateData(string? lockedReason)
    {
        Button.Enabled = lockedReason is null;
        LockedFrame?.Active = lockedReason is not null;
        LockText?.Text = lockedReason ?? "";
    }
}
