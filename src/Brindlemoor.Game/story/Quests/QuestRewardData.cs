namespace Brindlemoor;

/// <summary>What a quest gives the village.</summary>
public interface QuestRewardData
{
    /// <summary>Hands the reward over; its icons fly from a screen point after a delay.</summary>
    void GiveReward(Vector2? from, float flightDelay);

    string GetDescription();
}
