namespace Brindlemoor;

/// <summary>The steps that one quest giver works through, in order.</summary>
public sealed class QuestChainData
{
    /// <summary>The giver's title key.</summary>
    public string npc = "";

    public QuestEntry[] entries = [];

    /// <summary>The position of the first step with an id, or -1.</summary>
    public int IndexOf(string? id) => Array.FindIndex(entries, entry => entry.id == id);
}
