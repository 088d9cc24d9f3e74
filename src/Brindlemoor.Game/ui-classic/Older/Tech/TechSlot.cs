using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The face of one tech in the tree.</summary>
public class TechSlot : HoverSlot
{
    /// <summary>A veil over the part that is still to be researched.</summary>
    public Picture progress = null!;
    public Picture completed = null!;

    private TechData? tech;

    public void SetSlot(TechData tech)
    {
        this.tech = tech;
        HideProgress();
        SetCompleted(false);
        ShowPlain(tech.title, tech.icon);
    }

    public void SetProgress(float value)
    {
        progress.Enabled = true;
        progress.Fill = Math.Clamp(1 - value, 0, 1);
    }

    public void HideProgress() => progress.Enabled = false;

    public void SetLocked(bool locked) => SetDimmed(locked);

    public void SetCompleted(bool isCompleted) => completed.Enabled = isCompleted;

    public TechData? GetTech() => tech;
}
