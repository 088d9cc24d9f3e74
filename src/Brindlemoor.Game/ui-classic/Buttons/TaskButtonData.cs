/*
 * Runs the shared press handling, then switches UIManager to its tasks state; the button has an
 * icon but no text.
 */
namespace Brindlemoor;

/// <summary>Opens the jobs panel.</summary>
public class TaskButtonData : ButtonData
{
    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        UIManager.Instance.TasksState();
    }

    public override string GetText() => "";

    public override Sprite? GetSprite() => UIManager.Instance.TaskIcon;

    public override int GetUnlockTier() => NoTier;

    public override SkillType? GetSkillType() => null;
}
