namespace Brindlemoor;

/// <summary>A cost and its reward, apart from any giver.</summary>
public sealed class QuestData
{
    public QuestRewardData? Reward;
    public QuestCostData? Cost;

    /// <param name="cost">What the village pays.</param>
    /// <param name="reward">What it gets.</param>
    /// <param name="idOverride">Not kept: a pair has no identity of its own.</param>
    public QuestData(QuestCostData? cost, QuestRewardData? reward, string? idOverride = null)
    {
        Cost = cost;
        Reward = reward;
    }
}
