namespace Brindlemoor.Engine.Elements;

/// <summary>Runs the scheduled items of one document in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<(ScheduledItem Item, int Generation)> _entries = [];

    public void Add(ScheduledItem item) => _entries.Add((item, item.Generation));

    public void Tick(Document document, double now)
    {
        // What is scheduled during this tick waits for the next.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var (item, generation) = _entries[i];
            if (item.Generation == generation)
            {
                item.RunIfDue(document, now);
            }
        }
        _entries.RemoveAll(static entry => entry.Item.Generation != entry.Generation);
    }
}
