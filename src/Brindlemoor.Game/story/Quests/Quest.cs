/*
 * Joins an optional cost and an optional reward, and builds the translation keys for what the
 * giver says before, after and during the quest. Complete is the path for quests settled at once:
 * it checks the cost, pays it, gives the reward and then tells the NPC. A labor cost never passes
 * that check, so QuestManager pays and ends those quests itself. The keys are worked out afresh on
 * each call from the current cost, reward and override.
 */
namespace Brindlemoor;

/// <summary>A cost that the village pays for a reward, with the keys of what the giver says about it.</summary>
[Saved(nameof(DialogKeySuffixOverride), nameof(NpcDialogKey), nameof(Cost), nameof(Reward))]
public sealed class Quest
{
    public const string DialogFamily = "dialog";
    public const string CompletedDialogFamily = "completed_dialog";
    public const string AwayDialogFamily = "away_dialog";

    /// <summary>Null for a gift.</summary>
    public QuestCostData? Cost;

    /// <summary>Null when the giver only takes.</summary>
    public QuestRewardData? Reward;

    public NPCEmotion PreCompleteEmotion = NPCEmotion.Neutral;
    public NPCEmotion PostCompleteEmotion = NPCEmotion.Happy;
    public string? DialogKeySuffixOverride;
    public string? NpcDialogKey;

    public Quest()
    {
    }

    public Quest(
        QuestCostData? cost,
        QuestRewardData? reward,
        string? dialogKeySuffixOverride = null,
        NPCEmotion preCompleteEmotion = NPCEmotion.Neutral,
        NPCEmotion postCompleteEmotion = NPCEmotion.Happy,
        string? npcDialogKey = null)
    {
        Cost = cost;
        Reward = reward;
        DialogKeySuffixOverride = dialogKeySuffixOverride;
        PreCompleteEmotion = preCompleteEmotion;
        PostCompleteEmotion = postCompleteEmotion;
        NpcDialogKey = npcDialogKey;
    }

    public string Dialog => Translator.Get(GetDialogKey());

    public string CompletedDialog => Translator.Get(GetCompletedDialogKey());

    public string AwayDialog => Translator.Get(GetAwayDialogKey());

    /// <summary>
    /// While a lent villager is away the giver speaks the away line; any other quest keeps its
    /// opening line.
    /// </summary>
    public string CurrentDialog => Cost is LaborQuestCostData { InProgress: true } ? AwayDialog : Dialog;

    public static string DialogKeyPrefix(string? npcDialogKey)
    {
        return string.IsNullOrEmpty(npcDialogKey) ? "quest" : "quest/" + npcDialogKey;
    }

    public static string DialogKey(string? npcDialogKey, string family, string suffix)
    {
        // For an NPC key "smith" and a cost of item "wood", the opening line is
        // "quest/smith/dialog/give_wood"; without an NPC key it is "quest/dialog/give_wood".
        return $"{DialogKeyPrefix(npcDialogKey)}/{family}/{suffix}";
    }

    public static string ItemDialogSuffix(string itemId) => "give_" + itemId;

    /// <summary>
    /// Lowered without regard to the device's language, so that the key is the same everywhere:
    /// Gathering gives "labor_gathering".
    /// </summary>
    public static string LaborDialogSuffix(SkillType skill) => "labor_" + skill.ToString().ToLowerInvariant();

    public static string RewardDialogSuffix(string itemId) => "get_" + itemId;

    public string GetDialogKeyPrefix() => DialogKeyPrefix(NpcDialogKey);

    /// <summary>
    /// The first match wins: the override, then the cost, then the reward. An item cost or reward
    /// whose id does not resolve is passed over, so a quest with an unknown cost item can still
    /// take its suffix from the reward.
    /// </summary>
    public string GetDialogKeySuffix() => this switch
    {
        { DialogKeySuffixOverride: { Length: > 0 } suffix } => suffix,
        { Cost: ItemQuestCostData { Item: { } item } } => ItemDialogSuffix(item.id),
        { Cost: LaborQuestCostData labor } => LaborDialogSuffix(labor.Skill),
        { Reward: ItemQuestRewardData { Item: { } item } } => RewardDialogSuffix(item.id),
        _ => "",
    };

    public string GetDialogKey() => DialogKey(NpcDialogKey, DialogFamily, GetDialogKeySuffix());

    public string GetCompletedDialogKey() => DialogKey(NpcDialogKey, CompletedDialogFamily, GetDialogKeySuffix());

    public string GetAwayDialogKey() => DialogKey(NpcDialogKey, AwayDialogFamily, GetDialogKeySuffix());

    /// <summary>
    /// A gift has no cost and can be completed at any time.
    /// </summary>
    public bool CanBeCompleted() => Cost?.CanBeCompleted() ?? true;

    /// <summary>Pays and rewards, if the village can pay. A labor quest completes by its villager's return instead.</summary>
    public void Complete(NPC npc, Vector2? rewardSourceScreenPos = null, float rewardFlightDelay = 0)
    {
        if (CanBeCompleted())
        {
            // The cost leaves the stock before the reward enters it, and the NPC hears of it last,
            // when both are settled.
            Cost?.PayCost();
            Reward?.GiveReward(rewardSourceScreenPos, rewardFlightDelay);
            npc.OnQuestCompleted();
        }
    }
}
