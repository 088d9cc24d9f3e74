/*
 * Runs a callback when all the named properties have ended their transitions on the element, or
 * when the deadline passes if that is sooner. Without an element or properties to wait for, it
 * runs the callback at once.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Waits for an element's own transitions to end, but never beyond a deadline.</summary>
public static class PanelTransition
{
    public static void OnComplete(Element? element, IEnumerable<string> properties, float deadlineMs, Action onDone)
    {
        if (element is null)
        {
            CrashLog.Error("[PanelTransition.OnComplete] illegal state: element is null");
        }
        var pending = properties.ToHashSet();
        if (element is null || pending.Count == 0)
        {
            onDone();
            return;
        }

        ScheduledItem? deadline = null;
        deadline = element.After(deadlineMs, Finish);
        element.On<TransitionEndEvent>(OnTransitionEnd);

        void OnTransitionEnd(TransitionEndEvent end)
        {
            // The target test leaves out transitions of child elements. With opacity and translate
            // pending, the end of opacity leaves one, and the end of translate finishes.
            if (end.Target == element && pending.Remove(end.Property) && pending.Count == 0)
            {
                Finish();
            }
        }

        void Finish()
        {
            // Both triggers are withdrawn before the callback, so that the later one cannot run it
            // again.
            element.Off<TransitionEndEvent>(OnTransitionEnd);
            deadline?.Pause();
            onDone();
        }
    }
}
