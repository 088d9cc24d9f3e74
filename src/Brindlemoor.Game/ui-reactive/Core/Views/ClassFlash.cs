using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Puts a class on an element for a moment, which a style sheet's transition turns into a single beat.</summary>
public sealed class ClassFlash(Element element, string className, float holdMs)
{
    private ScheduledItem? _step;

    /// <summary>The class is off for a tick first, so that a flash in progress starts over.</summary>
    public void Play()
    {
        element.RemoveClass(className);
        _step?.Pause();
        _step = element.NextTick(() =>
        {
            element.AddClass(className);
            _step = element.After(holdMs, () => element.RemoveClass(className));
        });
    }
}
