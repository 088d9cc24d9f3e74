using System.Globalization;
using System.Text;

namespace Brindlemoor;

/// <summary>Seeds a fresh generator from a situation, so that asking again never rerolls a quest or a stock.</summary>
public static class QuestRng
{
    private const ulong FnvOffsetBasis = 14695981039346656037;
    private const ulong FnvPrime = 1099511628211;

    public static Rng Create(int seed, params object?[] parts)
    {
        var text = FormattableString.Invariant($"{seed}|{string.Join('|', RenderParts(parts))}");
        return new Rng(Fnv1a64(Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>A stream that differs from one world to the next.</summary>
    public static Rng World(string domain, params object?[] keyParts)
    {
        return Create(GenerationManager.Existing?.WorldSeed ?? 0, [domain, .. keyParts]);
    }

    /// <summary>A stream that is the same in every world.</summary>
    public static Rng Authored(NPCType npcType, string entryId, string channel) => Create(0, npcType, entryId, channel);

    public static Rng ForQuest(NPC npc, QuestEntry? entry, string channel)
    {
        return entry is null
            ? World("quest", npc.npcType, npc.numberOfDaysWithCompletedQuest, npc.questsCompletedToday, channel)
            : Authored(npc.npcType, entry.id, channel);
    }

    public static string[] RenderParts(params object?[] parts)
    {
        return Array.ConvertAll(parts, part => Convert.ToString(part, CultureInfo.InvariantCulture) ?? "");
    }

    public static ulong Fnv1a64(ReadOnlySpan<byte> bytes)
    {
        var hash = FnvOffsetBasis;
        foreach (var value in bytes)
        {
            hash = unchecked((hash ^ value) * FnvPrime);
        }
        return hash;
    }
}
