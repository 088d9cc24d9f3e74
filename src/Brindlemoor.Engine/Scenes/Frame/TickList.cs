/*
 * Keeps one pass's components sorted by update order and ticks them. Add only queues, so a
 * component that arrives while Run is ticking leaves the walked list alone and waits for the next
 * Run. Run merges the queue first, then drops dead or resting components, which must go through
 * Add again to return.
 */
namespace Brindlemoor.Engine;

/// <summary>The components that take part in one pass of the frame, by update order and then by arrival.</summary>
internal sealed class TickList(TickPasses pass)
{
    private readonly List<Component> _members = [];
    private readonly List<Component> _arrivals = [];

    /// <summary>The components that this pass ticks, the newly arrived included.</summary>
    public int Count => _members.Count + _arrivals.Count;

    public void Add(Component component)
    {
        // True when the component wants this pass and is not yet listed for it: Passes 0b011,
        // Listed 0b001 and pass 0b010 give 0b010, so it is queued.
        if ((component.Traits.Passes & ~component.Listed & pass) != 0)
        {
            component.Listed |= pass;
            _arrivals.Add(component);
        }
    }

    public void Run()
    {
        AdmitArrivals();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var component = _members[i];
            if (!component.IsLive || component.IsResting)
            {
                component.Listed &= ~pass;
                continue;
            }
            _members[kept++] = component;
            try
            {
                component.Tick(pass);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }

    private void AdmitArrivals()
    {
        foreach (var component in _arrivals)
        {
            var index = _members.Count;
            // The strict comparison keeps equals in order of arrival: a 5 joining 0, 5, 5, 9 goes
            // in at index 3.
            while (index > 0 && _members[index - 1].Traits.Order > component.Traits.Order)
            {
                index--;
            }
            _members.Insert(index, component);
        }
        _arrivals.Clear();
    }
}
