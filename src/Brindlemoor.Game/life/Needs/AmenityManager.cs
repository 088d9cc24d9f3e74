namespace Brindlemoor;

/// <summary>Finds the best place for a villager to see to a need.</summary>
public class AmenityManager : SceneSingleton<AmenityManager>
{
    public readonly OrderedDictionary<AttributeType, List<Workable>> AttributesToWorkable = [];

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

    public Interactable? FindAmenityTarget(AttributeType attribute, Colonist colonist)
    {
        if (!AttributesToWorkable.TryGetValue(attribute, out var slots))
        {
            return null;
        }
        Amenity? best = null;
        var (bestPriority, bestDistance) = (int.MinValue, float.MaxValue);
        foreach (var slot in slots)
        {
            var amenity = slot.Require<Amenity>();
            var owner = slot.Get<Furniture>()?.ClaimedBy;
            if (owner is not null)
            {
                if (owner == colonist.character && IsUsable(slot, amenity, attribute, colonist))
                {
                    return amenity;
                }
                continue;
            }
            var priority = amenity.Data.Priority;
            var distance = Vector3.DistanceSquared(colonist.Transform.Position, amenity.Transform.Position);
            // The costly checks only for one that would be the best so far.
            if ((priority > bestPriority || (priority == bestPriority && distance < bestDistance))
                && IsUsable(slot, amenity, attribute, colonist))
            {
                (best, bestPriority, bestDistance) = (amenity, priority, distance);
            }
        }
        return best;
    }

    // Only one target is ever tried, so a walled-off table must not be offered.
    private static bool IsUsable(Workable slot, Amenity amenity, AttributeType attribute, Colonist colonist) =>
        slot.CanBeAssigned() && amenity.OnMovableTile() && amenity.Data.WillRecoverAttribute(attribute)
        && colonist.character.CanReach(amenity);
}
