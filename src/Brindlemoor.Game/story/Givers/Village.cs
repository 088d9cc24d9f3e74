namespace Brindlemoor;

/// <summary>What traders, visitors and their quests read of the village.</summary>
internal static class Village
{
    public static int PlayDay => TheGame.Existing?.PlayDay ?? 0;

    public static Inventory Stock => InventoryManager.Instance.Global;

    public static int Population => ColonistManager.Instance.UnlockedColonists.Count;

    /// <summary>The best tier that any villager has reached in a skill.</summary>
    public static int HighestTier(SkillType skill) => ColonistManager.Instance.SkillToHihgestTier()[skill].Value;

    /// <summary>The tier just beyond the village's reach, or the top one.</summary>
    public static int NextTier(SkillType skill) => Math.Min(HighestTier(skill) + 1, Tier.MAX_TIER);

    public static bool CanMake(ItemData item) => LockManager.Instance.IsItemUnlocked(item, true);
}
