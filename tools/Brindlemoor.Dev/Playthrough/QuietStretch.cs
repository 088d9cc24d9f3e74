namespace Brindlemoor.Dev;

/// <summary>
/// The longest stretch of a run in which nothing new could be done: no new villager or skill tier, no first of a
/// building, furniture, upgrade or good, no quest step and no pet. Sales, purchases, repeats and the daily reload are
/// only more of the same.
/// </summary>
public sealed class QuietStretch
{
    private readonly HashSet<string> _seen = [];
    private double _lastNew;

    /// <summary>The start and the end, in seconds, of the longest stretch so far.</summary>
    public (double From, double To) Longest { get; private set; }

    /// <summary>
    /// Notes a step at a moment with the facts of the village at that moment (counts, tiers, goods held), and says
    /// whether anything in it was new.
    /// </summary>
    public bool Note(double seconds, string step, IEnumerable<string> facts)
    {
        var isNew = IsQuestOrPet(step);
        foreach (var fact in facts.Append(Kind(step)).OfType<string>())
        {
            isNew |= _seen.Add(fact);
        }
        if (seconds - _lastNew > Longest.To - Longest.From)
        {
            Longest = (_lastNew, seconds);
        }
        if (isNew)
        {
            _lastNew = seconds;
        }
        return isNew;
    }

    /// <summary>The stretch so far, run on to a moment with nothing new in it.</summary>
    public (double From, double To) LongestUntil(double seconds) =>
        seconds - _lastNew > Longest.To - Longest.From ? (_lastNew, seconds) : Longest;

    // Every turn-in completes a quest step of its own, and every pet is one more.
    private static bool IsQuestOrPet(string step) =>
        step.EndsWith("'s quest", StringComparison.Ordinal) || step.StartsWith("pet ", StringComparison.Ordinal) && step.EndsWith(" bought", StringComparison.Ordinal);

    /// <summary>What a step is a first of, or nothing when it can only be more of the same.</summary>
    private static string? Kind(string step)
    {
        if (step.EndsWith(" sold", StringComparison.Ordinal) || step.EndsWith(" bought", StringComparison.Ordinal)
            || step.StartsWith("day ", StringComparison.Ordinal) || step.StartsWith("interrupted", StringComparison.Ordinal)
            || step is "quit and reloaded" or "looked around")
        {
            return null;
        }
        // A count in front, as in "124 wood chopped", says how much, not what.
        return "step " + step.TrimStart("0123456789 ".ToCharArray());
    }
}
