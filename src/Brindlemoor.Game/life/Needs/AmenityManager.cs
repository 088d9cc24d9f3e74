namespace Brindlemoor;

/// <summary>Finds the best place for a villager to see to a need.</summary>
public class AmenityManager : SceneSingleton<AmenityManager>
{
    public readonly OrderedDictionary<AttributeType, List<Workable>> AttributesToWorkable = [];

    private readonly List<(AmenityData Data, bool Recovers)> _recovers = [];
    private readonly List<Candidate> _free = [];

    public void AddAmenity(Amenity amenity)
    {
        foreach (var rule in amenity.Data.AttributeModifiers)
        {
            AttributesToWorkable.AddOrNewList(rule.Attribute, amenity.Require<Workable>());
        }
    }

    public void RemoveAmenity(Amenity amenity)
    {
        foreach (var rule in amenity.Data.AttributeModifiers)
        {
            AttributesToWorkable.GetValueOrDefault(rule.Attribute)?.Remove(amenity.Require<Workable>());
        }
    }

    /// <summary>An amenity, or the villager itself for a need that can be met on the spot.</summary>
    public Interactable? FindBestTarget(Colonist colonist, AttributeType attribute) =>
        FindAmenityTarget(attribute, colonist)
        ?? (colonist.attributes.GetAttribute(attribute)?.DoesAutoConsume() == true ? colonist.character.Interactible : null);

    /// <summary>
    /// The first usable amenity that the villager has claimed; failing that, the usable free one of the highest
    /// priority, then the nearest, then the first listed.
    /// </summary>
    public Interactable? FindAmenityTarget(AttributeType attribute, Colonist colonist)
    {
        if (!AttributesToWorkable.TryGetValue(attribute, out var slots))
        {
            return null;
        }
        _recovers.Clear();
        _free.Clear();
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var amenity = slot.Require<Amenity>();
            var owner = slot.Get<Furniture>()?.ClaimedBy;
            if (owner is null)
            {
                var distance = Vector3.DistanceSquared(colonist.Transform.Position, amenity.Transform.Position);
                _free.Add(new(amenity.Data.Priority, distance, i, slot, amenity));
            }
            else if (owner == colonist.character && IsUsable(slot, amenity, attribute, colonist))
            {
                return amenity;
            }
        }
        // The costly checks from the best down, so that they stop at the first that passes.
        _free.Sort(Candidate.BestFirst);
        foreach (var candidate in _free)
        {
            if (IsUsable(candidate.Slot, candidate.Amenity, attribute, colonist))
            {
                _free.Clear();
                return candidate.Amenity;
            }
        }
        _free.Clear();
        return null;
    }

    /// <summary>
    /// An amenity that would meet the need, the villager's own first, but that the villager cannot walk to; none when
    /// every such amenity is in reach or none is free.
    /// </summary>
    public Amenity? FindOutOfReach(AttributeType attribute, Colonist colonist)
    {
        if (!AttributesToWorkable.TryGetValue(attribute, out var slots))
        {
            return null;
        }
        Amenity? found = null;
        foreach (var slot in slots)
        {
            var amenity = slot.Require<Amenity>();
            var owner = slot.Get<Furniture>()?.ClaimedBy;
            if ((owner is null || owner == colonist.character) && amenity.Data.WillRecoverAttribute(attribute)
                && slot.CanBeAssigned() && !(amenity.OnMovableTile() && colonist.character.CanReach(amenity)))
            {
                if (owner is not null)
                {
                    return amenity;
                }
                found ??= amenity;
            }
        }
        return found;
    }

    // Only one target is ever tried, so a walled-off table must not be offered.
    private bool IsUsable(Workable slot, Amenity amenity, AttributeType attribute, Colonist colonist) =>
        Recovers(amenity.Data, attribute) && slot.CanBeAssigned() && amenity.OnMovableTile()
        && colonist.character.CanReach(amenity);

    /// <summary>
    /// Whether a kind of amenity meets the need, asked once a search for each kind: the answer rests on the kind and
    /// the village's stock alone, and with nothing to eat in store every table would ask it again.
    /// </summary>
    private bool Recovers(AmenityData data, AttributeType attribute)
    {
        foreach (var (known, recovers) in _recovers)
        {
            if (known == data)
            {
                return recovers;
            }
        }
        var answer = data.WillRecoverAttribute(attribute);
        _recovers.Add((data, answer));
        return answer;
    }

    private readonly record struct Candidate(int Priority, float Distance, int Index, Workable Slot, Amenity Amenity)
    {
        public static readonly Comparison<Candidate> BestFirst = static (a, b) =>
            a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority)
            : a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
            : a.Index.CompareTo(b.Index);
    }
}
