namespace Brindlemoor;

/// <summary>A villager's passion tier in every skill.</summary>
public readonly record struct PassionConfig(OrderedDictionary<SkillType, int>? PassionTiers)
{
    public bool Equals(PassionConfig other) => PassionTiers is { } own && other.PassionTiers is { } theirs
        ? theirs.All(entry => own.TryGetValue(entry.Key, out var tier) && tier == entry.Value)
        : PassionTiers is null && other.PassionTiers is null;

    // Equality does not need the same keys on both sides, so no key may take part.
    public override int GetHashCode() => PassionTiers is null ? 0 : 1;

    public override string ToString() => $"{nameof(PassionConfig)}\n{PassionTiers?.ToStringLong()}";
}
