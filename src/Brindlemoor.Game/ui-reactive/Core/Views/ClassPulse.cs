using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Toggles a class back and forth, which a style sheet's transition turns into a looping motion.</summary>
public sealed class ClassPulse(Element element, string className, float halfCycleMs)
{
    private ScheduledItem? _toggling;

    public void SetRunning(bool running)
    {
        if (running)
        {
            _toggling ??= element.Every(halfCycleMs, () => element.ToggleClass(className));
            _toggling.Resume();
        }
        else
        {
            _toggling?.Pause();
            element.RemoveClass(className);
        }
    }
}
