/*
 * Turns the visitor of a saved type into a villager through VisitorManager.
 */
namespace Brindlemoor;

/// <summary>The visitor stays for good, as a villager.</summary>
[Saved(nameof(VisitorType))]
public sealed class JoinVillageQuestRewardData : QuestRewardData
{
    private const string Fault = "[JoinVillageQuestRewardData.GiveReward] illegal state: ";

    public VisitorType VisitorType;

    public JoinVillageQuestRewardData()
    {
    }

    public JoinVillageQuestRewardData(VisitorType visitorType) => VisitorType = visitorType;

    public void GiveReward(Vector2? from, float flightDelay)
    {
        // A missing manager or visitor is logged and not thrown, so Quest.Complete still goes on
        // to tell the NPC that the quest is done.
        if (VisitorManager.Existing is not { } manager)
        {
            CrashLog.Error($"{Fault}no VisitorManager for {VisitorType}");
        }
        else if (manager.Visitors.TryGetValue(VisitorType, out var visitor))
        {
            manager.JoinVillage(visitor);
        }
        else
        {
            CrashLog.Error($"{Fault}no visitor of type {VisitorType} (visitors={manager.Visitors.Count})");
        }
    }

    public string GetDescription() => Translator.Get("join_reward_desc", VisitorData.NameOf(VisitorType));
}
