/*
 * Shapes that are enabled, moved or changed wait in two lists, one for the index and one for
 * contacts. A query through Near first brings the index up to date, while new contacts are looked
 * for only in AfterUpdate. Contacts that begin or end are queued as news and told once the
 * comparing is over, and hovering is settled last.
 */
namespace Brindlemoor.Engine;

/// <summary>Keeps the index of shapes current and reports contacts. Shapes that stand still cost nothing.</summary>
internal sealed partial class PhysicsSystem : EngineSystem
{
    private readonly ShapeIndex _index = new();
    private readonly List<HitShape> _awaitingIndex = [];
    private readonly List<HitShape> _awaitingContacts = [];
    private readonly List<HitShape> _near = [];
    private readonly Queue<(HitShape A, HitShape B, bool Began)> _news = [];
    private long _serial;

    /// <summary>After the agents, so that contacts are those of this frame's positions.</summary>
    protected internal override int Order => 10;

    public List<HitVolume> Volumes { get; } = [];

    public void Add(HitShape shape)
    {
        // A shape that is enabled again gets a new number and so counts as the youngest.
        shape.Serial = ++_serial;
        if (shape is HitVolume volume)
        {
            Volumes.Add(volume);
        }
        Invalidate(shape);
    }

    public void Remove(HitShape shape)
    {
        if (shape is HitVolume volume)
        {
            Volumes.Remove(volume);
        }
        _index.Place(shape, null);
        // Part takes the contact off both lists, so the loop ends. The partners hear of it when
        // AfterUpdate next empties the news.
        while (shape.Contacts.Count > 0)
        {
            Part(shape, shape.Contacts[^1]);
        }
    }

    public void Invalidate(HitShape shape)
    {
        // The flags keep a shape from being listed twice, however often it moves before the lists
        // are worked off.
        if (!shape.AwaitsIndex)
        {
            shape.AwaitsIndex = true;
            _awaitingIndex.Add(shape);
        }
        if (!shape.AwaitsContacts)
        {
            shape.AwaitsContacts = true;
            _awaitingContacts.Add(shape);
        }
    }

    /// <summary>The shapes that may touch an area, in a list that the next call reuses; oldest first if sorted.</summary>
    public List<HitShape> Near(Cuboid area, bool sorted = true)
    {
        UpdateIndex();
        _index.Collect(area, _near, sorted);
        return _near;
    }

    protected internal override void AfterUpdate()
    {
        UpdateIndex();
        foreach (var shape in _awaitingContacts)
        {
            shape.AwaitsContacts = false;
            if (shape.IsLive)
            {
                UpdateContacts(shape);
            }
        }
        _awaitingContacts.Clear();

        // Listeners run last, because they may move, add and remove shapes.
        while (_news.TryDequeue(out var news))
        {
            Announce(news.A, news.B, news.Began);
            Announce(news.B, news.A, news.Began);
        }
        UpdateHover();
    }

    private static void Announce(HitShape shape, HitShape other, bool began)
    {
        // An ending is told even if the other shape is gone, a beginning only if both still exist.
        if (shape.Exists() && (!began || other.Exists()))
        {
            shape.AnnounceContact(other, began);
        }
    }

    private static bool InContact(HitShape a, HitShape b)
    {
        // A pair counts only if one of the two listens, one is a trigger and their owners differ.
        if (a == b || !(a.IsListening || b.IsListening) || !(a.IsTrigger || b.IsTrigger) || a.Owner == b.Owner)
        {
            return false;
        }
        return (a, b) switch
        {
            (Hitbox, Hitbox) => a.Indexed!.Value.OverlapsFlat(b.Indexed!.Value),
            (HitVolume, HitVolume) => a.Indexed!.Value.Overlaps(b.Indexed!.Value),
            _ => false,
        };
    }

    private void UpdateIndex()
    {
        foreach (var shape in _awaitingIndex)
        {
            shape.AwaitsIndex = false;
            if (shape.IsLive)
            {
                _index.Place(shape, shape.Bounds);
            }
        }
        _awaitingIndex.Clear();
    }

    private void UpdateContacts(HitShape shape)
    {
        // Runs backwards because Part removes the entry from this very list.
        for (var i = shape.Contacts.Count - 1; i >= 0; i--)
        {
            if (!InContact(shape, shape.Contacts[i]))
            {
                Part(shape, shape.Contacts[i]);
            }
        }
        foreach (var other in Near(shape.Indexed!.Value))
        {
            // If both shapes moved, the second finds the pair already listed, so a beginning is
            // queued once.
            if (InContact(shape, other) && !shape.Contacts.Contains(other))
            {
                shape.Contacts.Add(other);
                other.Contacts.Add(shape);
                _news.Enqueue((shape, other, true));
            }
        }
    }

    private void Part(HitShape a, HitShape b)
    {
        a.Contacts.Remove(b);
        b.Contacts.Remove(a);
        _news.Enqueue((a, b, false));
    }
}
