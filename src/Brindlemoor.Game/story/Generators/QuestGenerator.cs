namespace Brindlemoor;

/// <summary>
/// Invents the quests of one type of giver. It keeps no state, and draws from seeded streams, so asking again in the
/// same situation gives the same quest.
/// </summary>
public abstract class QuestGenerator
{
    protected const string Money = nameof(ItemDataId.money);

    /// <summary>The giver's part of its dialog keys, if it has one.</summary>
    public virtual string? NpcDialogKey => null;

    public virtual string? LaborNpcDialogKey => NpcDialogKey;

    /// <summary>Null for a giver who offers no labor.</summary>
    public virtual IReadOnlyList<SkillType>? LaborSkills => null;

    /// <summary>Answers an authored step; without one the generator is free, and may decline.</summary>
    public abstract Quest? QueryForQuest(NPC npc, QuestEntry? entry);

    public Quest? QueryForQuest(NPC npc) => QueryForQuest(npc, null);

    public virtual bool CanHaveMoreQuestsToday(NPC npc) => true;

    /// <summary>The ends of all the dialog keys that this generator's item quests can use.</summary>
    public virtual IEnumerable<string> DialogSuffixes(GameData? data) => [];

    /// <summary>The end of the dialog keys of a step that pins an item, where that depends on the item.</summary>
    public virtual string? PinDialogSuffix(string itemId) => null;

    public IEnumerable<(string? NpcDialogKey, string Suffix, bool IsLabor)> AllDialogKeys(GameData? data)
    {
        foreach (var suffix in DialogSuffixes(data))
        {
            yield return (NpcDialogKey, suffix, false);
        }
        foreach (var skill in LaborSkills ?? [])
        {
            yield return (LaborNpcDialogKey, Quest.LaborDialogSuffix(skill), true);
        }
    }

    /// <summary>A value that compounds with the trader level, up to a cap.</summary>
    protected static float Grown(float baseValue, float growthPerLevel, int maxLevel)
    {
        return baseValue * Compounded(1 + growthPerLevel, TraderManager.Instance.TraderLevel, maxLevel);
    }

    protected static float Compounded(float rate, int times, int maxTimes) => MathF.Pow(rate, Math.Min(times, maxTimes));

    protected static float? AuthoredCost(QuestEntry? entry) => entry is { costValue: > 0 } ? entry.costValue : null;

    /// <summary>The money that a step fixes for some goods, outright or as a multiple of their worth.</summary>
    protected static int? AuthoredPay(QuestEntry? entry, ItemData item, int amount) => entry switch
    {
        { rewardValue: > 0 } => entry.rewardValue,
        { rewardMultiple: > 0 } => Maths.CeilToInt(amount * item.GetTradeValue() * entry.rewardMultiple),
        _ => null,
    };

    /// <summary>How many of an item make up a value: at least one, even of something worthless.</summary>
    protected static int AmountWorth(float value, ItemData item)
    {
        return Math.Max(1, Maths.CeilToInt(value / Math.Max(item.GetTradeValue(), 1)));
    }

    protected static IEnumerable<ItemData> Sellable() => ItemData.ilist.Where(item => !item.cannot_sell);

    protected static List<ItemData> Sellable(SkillType skill, int tier)
    {
        return [.. Sellable().Where(item => item.GetSkillType() == skill && item.Tier == tier)];
    }

    /// <summary>Leaves out what the giver got last, unless there is nothing else.</summary>
    protected static List<ItemData> WithoutLastRequested(List<ItemData> candidates, NPC npc)
    {
        var fresh = candidates.FindAll(item => item.id != npc.previouslyRequestedItems.LastOrDefault());
        return fresh.Count > 0 ? fresh : candidates;
    }

    protected static T? Pick<T>(IReadOnlyList<T> choices, NPC npc, QuestEntry? entry, string channel)
        where T : class => choices.Count == 0 ? null : QuestRng.ForQuest(npc, entry, channel).Pick(choices);

    /// <summary>The item that a step pins. An unknown id is reported in the name of the caller.</summary>
    protected static ItemData? Pinned(QuestEntry? entry, string caller, string fallback = "generator pick")
    {
        if (string.IsNullOrEmpty(entry?.pin))
        {
            return null;
        }
        var item = ItemData.Get(entry.pin);
        if (item is null)
        {
            CrashLog.Error(
                $"[{caller}] illegal state: pinned item '{entry.pin}' (entry '{entry.id}') not found — falling back to {fallback}");
        }
        return item;
    }

    protected Quest? TryLabor(NPC npc, QuestEntry? entry, NPCEmotion face = NPCEmotion.Neutral)
    {
        return LaborQuestFactory.TryBuildLaborQuest(npc, LaborSkills, LaborNpcDialogKey, face, entry);
    }
}
