namespace Brindlemoor;

/// <summary>What a quest asks of the village.</summary>
public interface QuestCostData
{
    bool CanBeCompleted();

    /// <summary>From 0 to 1.</summary>
    float GetProgress();

    void PayCost();

    string GetDescription();
}
