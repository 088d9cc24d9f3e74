/*
 * Tests the mood settings and the script of the visitors' chains. CheckMood works on loaded
 * records, while CheckChains reads a JSON text itself and returns early if it is missing or cannot
 * be parsed. Parsed steps do not know their place in the text, so the script's findings search the
 * raw text for a quoted name and let LineAt turn the position into a line. CheckGroup serves the
 * checks of needs as well.
 */
using System.Text.Json;

namespace Brindlemoor.Dev;

// Mood, which brings villagers, and the visitors' chains.
public sealed partial class ContentRules
{
    private const int PopulationTargetCount = 8;
    private const string QuestScriptPath = "GameResources/GameData/QuestScript";

    // In the order in which they join.
    private static readonly string[] JoiningGivers = ["beggar", "wild_man", "sister", "blacksmith", "chef", "dog"];
    private static readonly string[] GiversWithoutJoin = ["prince"];
    /// <summary>
    /// A giver listed here is reported for having any chain at all, unlike those in
    /// GiversWithoutJoin, who must have one that holds no join.
    /// </summary>
    private static readonly string[] GiversWithoutChain = ["gift_giver"];
    private static readonly string[] GiversWhoPrice = ["beggar", "sister"];

    private void CheckMood()
    {
        foreach (var config in All<MoodConfig>())
        {
            var targets = config.PopulationTargets ?? [];
            if (targets.Count != PopulationTargetCount)
            {
                Report(config, $"there must be exactly {PopulationTargetCount} population targets, not {targets.Count}");
            }
            // Pairs each target with the next and wants a strict rise: 4, 8, 8 fails on its second
            // pair. However many pairs fail, there is one finding for each config.
            if (targets.Zip(targets.Skip(1)).Any(pair => pair.Second <= pair.First))
            {
                Report(config, "the population targets must rise");
            }
            CheckGroup(config, config.HasPetMod, "the pet modifier");
            CheckGroup(config, config.NoPetMod, "the pet modifier");
        }

        foreach (var need in All<AttributeData>())
        {
            CheckGroup(need, need.ScarcityMoodMod, "the scarcity modifier");
            // Sorted here so that the first band is the one with the highest threshold, whatever
            // order content lists them in. The test of the good band relies on it.
            var bands = need.Thresholds.OrderByDescending(band => band.AppliesAboveValue).ToList();
            foreach (var band in bands)
            {
                CheckGroup(need, band.MoodModData, "a band's modifier");
            }
            if (bands.FirstOrDefault()?.MoodModData is { Value: not 0 } good)
            {
                Report(need, $"the good band of {need.type} carries '{good.Name}' of {good.Value}: a good band's modifier is 0");
            }
        }
    }

    /// <summary>
    /// No modifier at all is fine and gives no finding. The text in what opens the message, so it
    /// should read as the start of a sentence.
    /// </summary>
    private void CheckGroup(Asset owner, MoodModData? mod, string what)
    {
        if (mod is { Group: MoodModGroup.NONE })
        {
            Report(owner, $"{what} '{mod.Name}' is in the group NONE, which stacks without end");
        }
    }

    private void CheckChains()
    {
        if (_content.Load<TextAsset>(QuestScriptPath) is not { } asset)
        {
            Report("GameResources/GameData", "the quest script QuestScript.json is missing");
            return;
        }
        var text = asset.Text;
        QuestScriptData? script;
        try
        {
            // System.Text.Json passes over public fields by default, so without this option
            // members declared as fields would silently keep their initial values.
            script = JsonSerializer.Deserialize<QuestScriptData>(text, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException error)
        {
            Report($"{asset.Path}.json:{(error.LineNumber ?? 0) + 1}", $"the quest script cannot be read: {error.Message}");
            return;
        }

        // A script that is just null becomes an empty list, as do null entries. The last loop then
        // reports each expected giver as having no chain.
        var chains = (script?.chains ?? []).OfType<QuestChainData>().ToList();
        foreach (var chain in chains)
        {
            var at = text.IndexOf($"\"{chain.npc}\"", StringComparison.Ordinal);
            string Where(string? id = null)
            {
                // The search for a step starts at its giver's name, so that the same id in an
                // earlier chain is not taken for it. If the id is not found, the finding falls
                // back to the giver's line, and from there to the start of the text.
                var position = id is null ? at : text.IndexOf($"\"{id}\"", Math.Max(at, 0), StringComparison.Ordinal);
                return $"{asset.Path}.json:{LineAt(text, position < 0 ? Math.Max(at, 0) : position)}";
            }

            var ids = new HashSet<string>();
            foreach (var entry in chain.entries)
            {
                // Ids need to be distinct within one chain; the set is new for each, so two chains
                // may share an id.
                if (!ids.Add(entry.id))
                {
                    Report(Where(entry.id), $"the chain of {chain.npc} has the step '{entry.id}' twice");
                }
                if (entry.afterMinutes <= 0)
                {
                    Report(Where(entry.id), $"the step '{entry.id}' of {chain.npc} needs afterMinutes above 0");
                }
                // Steps that join or ask for labour are exempt from a cost, even for these givers.
                if (GiversWhoPrice.Contains(chain.npc) && !entry.IsJoin && !entry.IsLabor && entry.costValue <= 0)
                {
                    Report(Where(entry.id), $"the step '{entry.id}' of {chain.npc} needs a costValue");
                }
            }
            // An empty chain counts as one that does not end in a join.
            var joins = chain.entries.LastOrDefault()?.IsJoin ?? false;
            if (JoiningGivers.Contains(chain.npc) && !joins)
            {
                Report(Where(), $"the chain of {chain.npc} must end in a join");
            }
            if (GiversWithoutJoin.Contains(chain.npc) && chain.entries.Any(entry => entry.IsJoin))
            {
                Report(Where(), $"{chain.npc} never joins the village");
            }
            if (GiversWithoutChain.Contains(chain.npc))
            {
                Report(Where(), $"{chain.npc} has no chain");
            }
        }
        // Each joiner raises the village's tier, so they must come in their order.
        var joining = JoiningGivers.Select(giver => chains.Find(chain => chain.npc == giver)).OfType<QuestChainData>().ToList();
        // Givers without a chain have dropped out of the list, so the neighbours on either side of
        // a gap are compared with each other. The missing ones are reported below.
        for (var i = 1; i < joining.Count; i++)
        {
            var (earlier, later) = (joining[i - 1], joining[i]);
            // Equal times are reported too. If the earlier chain waits 10 and 20 minutes, the
            // later one must add up to more than 30.
            if (Minutes(later) <= Minutes(earlier))
            {
                var at = text.IndexOf($"\"{later.npc}\"", StringComparison.Ordinal);
                Report($"{asset.Path}.json:{LineAt(text, Math.Max(at, 0))}",
                    $"{later.npc} joins after {Minutes(later)} minutes, but must come after {earlier.npc}, who takes {Minutes(earlier)}");
            }
        }

        foreach (var giver in JoiningGivers.Concat(GiversWithoutJoin).Where(giver => !chains.Exists(chain => chain.npc == giver)))
        {
            Report($"{asset.Path}.json:1", $"there is no chain for {giver}");
        }
    }

    /// <summary>
    /// The waits of the steps are added up, so a longer wait at any step delays the join at the
    /// end.
    /// </summary>
    private static float Minutes(QuestChainData chain) => chain.entries.Sum(entry => entry.afterMinutes);

    private static int LineAt(string text, int position) => 1 + text.AsSpan(0, Math.Min(position, text.Length)).Count('\n');
}
