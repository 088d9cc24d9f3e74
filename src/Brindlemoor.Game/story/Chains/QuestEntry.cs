namespace Brindlemoor;

/// <summary>One step of an authored chain. The fields' names are the quest script's keys.</summary>
public sealed class QuestEntry
{
    /// <summary>Unique within the chain. Saves remember it.</summary>
    public string id = "";

    /// <summary>Tempo minutes that the giver spends without a quest before this step comes.</summary>
    public float afterMinutes;

    /// <summary>The first play day on which those minutes count.</summary>
    public int minDay;

    /// <summary>"labor", "join", or anything else for the generator's item quest.</summary>
    public string kind = "";

    /// <summary>An item id in place of the generator's own pick.</summary>
    public string pin = "";

    // These three count only above 0.
    public float costValue = -1;
    public float rewardMultiple = -1;
    public int rewardValue = -1;

    // For labor steps; what is left empty or 0 is rolled.
    public string skill = "";
    public int levelOffset;
    public int durationMinutes;

    /// <summary>The author's remark.</summary>
    public string note = "";

    public bool IsLabor => kind == "labor";

    public bool IsJoin => kind == "join";
}
