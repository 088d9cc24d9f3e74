namespace Brindlemoor;

/// <summary>One visitor's standing with the village.</summary>
[Saved(nameof(Type), nameof(Unlocked), nameof(HasEverVisited), nameof(IsUnlocked), nameof(HasJoined), nameof(NPC))]
public sealed class Visitor
{
    public VisitorType Type;
    public NPC? NPC;

    /// <summary>Is in the village now.</summary>
    public bool Unlocked;

    public bool HasEverVisited;

    /// <summary>Has been met by the player.</summary>
    public bool IsUnlocked;

    public bool HasJoined;

    /// <summary>Has been served, and leaves when the trade summary is next opened.</summary>
    public bool Departing;

    public Visitor()
    {
    }

    public Visitor(VisitorType type)
    {
        Type = type;
        if (Data is { } data)
        {
            NPC = new NPC(data.NpcType);
        }
        else
        {
            CrashLog.Error($"[Visitor] No VisitorData found for type {type}");
        }
    }

    public VisitorData? Data => VisitorData.GetData(Type);

    public string Name => VisitorData.NameOf(Type);

    public string Suffix => Data?.NPCInfo?.Title ?? "";

    public void SetUnlocked(bool unlocked)
    {
        Unlocked = unlocked;
        VisitorManager.Existing?.AnnounceVisitors();
    }
}
