namespace Gromkin.UI;

/// <summary>What the player may know of a tree or a rock at one moment.</summary>
public readonly record struct GatherableSnapshot(
    bool Alive, string? Title, Sprite? ItemIcon, int ItemTier, int Amount, int Level)
{
    public static GatherableSnapshot From(Gatherable? g)
    {
        if (!g.Exists() || !g.IsAlive())
        {
            return default;
        }
        var item = g.GetItem();
        var level = Tier.Get(g.EffectiveTier).Level;
        return new(true, g.LocalizedTitle, item?.icon, item?.Tier ?? Tier.MIN_TIER, g.GetValue(), level);
    }

    public static GatherableSnapshot Preview(string? title, Sprite? itemIcon, int itemTier, int amount, int level) =>
        new(true, title, itemIcon, itemTier, amount, level);
}
