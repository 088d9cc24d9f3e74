/*
 * Reads the quest script from its JSON asset on first use and keeps it for the lookups that
 * follow. A script that is missing, malformed or without chains is logged and replaced by an empty
 * one, so GetChain then finds nothing and givers have no authored steps. That empty script is kept
 * too: the asset is not read again until Load is called or the kept data is cleared.
 */
using System.Text.Json;

namespace Brindlemoor;

/// <summary>Loads the authored quest chains. Without a sound script, every giver lives on its generator alone.</summary>
public static class QuestScript
{
    private const string AssetPath = "GameResources/GameData/QuestScript";

    /// <summary>
    /// The script's classes hold public fields, which the serializer passes over unless told to
    /// include them.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    private static QuestScriptData? _data;

    static QuestScript() => Statics.OnReset(() => _data = null);

    public static QuestScriptData Data => _data ?? Load();

    public static QuestScriptData Load() => _data = Read() ?? new QuestScriptData { chains = [] };

    /// <summary>
    /// Chains are matched by the giver's title key; a type without one has no chain, and null
    /// elements in the array are skipped.
    /// </summary>
    public static QuestChainData? GetChain(NPCType type)
    {
        return NPCData.GetData(type)?.titleKey is { Length: > 0 } key
            ? Array.Find(Data.chains ?? [], chain => chain?.npc == key)
            : null;
    }

    /// <summary>Stands in for the asset; null brings the asset back.</summary>
    public static void SetForTests(QuestScriptData? data) => _data = data;

    private static QuestScriptData? Read()
    {
        if (Assets.Load<TextAsset>(AssetPath) is not { } asset)
        {
            return Report("not found at Resources/" + AssetPath);
        }
        try
        {
            return JsonSerializer.Deserialize<QuestScriptData>(asset.Text, Format) is { chains: not null } script
                ? script
                : Report("parsed to null/no chains");
        }
        catch (JsonException exception)
        {
            return Report("parse failure: " + exception.Message);
        }

        static QuestScriptData? Report(string fault)
        {
            CrashLog.Error("[QuestScript.Load] illegal state: QuestScript.json " + fault);
            return null;
        }
    }
}
