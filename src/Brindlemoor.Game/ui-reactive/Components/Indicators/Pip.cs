/*
 * Ties the dot's visibility and its throb to one flag, so that the pulse runs only while the dot
 * shows.
 */
namespace Gromkin.UI;

/// <summary>A throbbing dot that draws the eye. It starts hidden.</summary>
public sealed class Pip : ViewBase<bool>
{
    private const float ThrobHalfCycleMs = 700;

    private readonly ClassPulse _throb;

    public Pip()
    {
        AddClass("pip");
        Pickable = false;
        this.CloneMarkup("Components/Pip/Pip");
        _throb = new ClassPulse(this, "pip--throb", ThrobHalfCycleMs);
        // Must come after _throb is made, which UpdateData uses.
        UpdateData(false);
    }

    public override void UpdateData(bool data)
    {
        Shown = data;
        _throb.SetRunning(data);
    }
}
