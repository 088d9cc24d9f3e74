namespace Brindlemoor;

/// <summary>The root of the quest script.</summary>
public sealed class QuestScriptData
{
    public int version;

    /// <summary>Null only in a faulty script, which is never installed.</summary>
    public QuestChainData?[]? chains;
}
