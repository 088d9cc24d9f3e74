/*
 * Eases an element's animated properties from the values on show to newly resolved ones. Capture
 * reads the values before a resolve; Retarget compares them with the result and starts, keeps or
 * drops runs; Advance then writes each run's present value into the resolved style. An index into
 * the captured span is also the index into AnimatedProperty.All, so both calls need the same span
 * layout.
 */
namespace Brindlemoor.Engine.Elements;

/// <summary>The transitions that are running in one document.</summary>
internal sealed class Transitions
{
    private readonly List<Running> _running = [];
    private readonly List<Running> _ended = [];

    /// <summary>Notes what an element shows, before its style is resolved anew.</summary>
    public static void Capture(ResolvedStyle style, Span<Vector4> shown)
    {
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i] = AnimatedProperty.All[i].Read(style);
        }
    }

    /// <summary>Holds the transitioning properties of a freshly resolved style at what was shown.</summary>
    public void Retarget(Element element, ReadOnlySpan<Vector4> shown, bool mayStart, double now)
    {
        var style = element.Resolved;
        for (var i = 0; i < shown.Length; i++)
        {
            var property = AnimatedProperty.All[i];
            var target = property.Read(style);
            if (IndexOf(element, property) is >= 0 and var index)
            {
                // The same goal keeps its run and its start time. The resolve has just written the
                // end value, so the shown one is put back until the next Advance.
                if (_running[index].To == target)
                {
                    property.Write(style, shown[i]);
                    continue;
                }
                _running.RemoveAt(index);
            }
            // A new run starts from the value on show, so one cut short at 0.4 turns back from 0.4
            // without a jump. If none starts, the resolved value stands at once.
            if (mayStart && target != shown[i] && RuleFor(style, property) is { } rule)
            {
                _running.Add(new Running(element, rule, shown[i], target, now + rule.Delay));
                property.Write(style, shown[i]);
            }
        }
    }

    public void Advance(double now)
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var (element, rule, from, to, start) = _running[i];
            // During the delay this is held at 0, which shows the start value. With a delay of 100
            // and a duration of 200, 200 ms after Retarget gives (200 - 100) / 200 = 0.5.
            var progress = (float)Math.Max((now - start) / rule.Duration, 0);
            if (progress < 1)
            {
                rule.Property.Write(element.Resolved, Vector4.Lerp(from, to, rule.Ease.Apply(progress)));
                // Surviving runs are packed to the front in order; kept never passes i, so no
                // unread entry is overwritten.
                _running[kept++] = _running[i];
            }
            else
            {
                rule.Property.Write(element.Resolved, to);
                _ended.Add(_running[i]);
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);

        // Handlers remove elements, so they wait until the list is whole again.
        foreach (var (element, rule, _, _, _) in _ended)
        {
            // An earlier handler in this loop may have taken the element out of its document.
            if (element.Document is not null && element.PathListensTo<TransitionEndEvent>())
            {
                element.Send(new TransitionEndEvent(rule.Property.Name));
            }
        }
        _ended.Clear();
    }

    public void Cancel(Element element)
    {
        // Runs backwards so that a removal shifts only entries already checked.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Element == element)
            {
                _running.RemoveAt(i);
            }
        }
    }

    private int IndexOf(Element element, AnimatedProperty property)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (_running[i].Element == element && ReferenceEquals(_running[i].Rule.Property, property))
            {
                return i;
            }
        }
        return -1;
    }

    private static TransitionRule? RuleFor(ResolvedStyle style, AnimatedProperty property)
    {
        // The first matching rule wins. Durations of zero or less are passed over, which keeps the
        // division in Advance sound.
        foreach (var rule in style.Paint.Transitions)
        {
            if (ReferenceEquals(rule.Property, property) && rule.Duration > 0)
            {
                return rule;
            }
        }
        return null;
    }

    private readonly record struct Running(Element Element, TransitionRule Rule, Vector4 From, Vector4 To, double Start);
}
