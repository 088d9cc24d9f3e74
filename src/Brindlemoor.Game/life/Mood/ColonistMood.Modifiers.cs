/*
 * Keeps the modifiers that act on one villager in two collections that must change together:
 * ActiveMods, from which the target mood is summed, and GroupedMods, which serves to find rivals
 * and to build the display. AddMod and AddMods go through ApplyMod, which removes what the
 * newcomer displaces and then enlists it in both. RemoveMod takes a modifier out of both, and
 * ElapseMods uses it to drop those that have run out. ApplyMod and ElapseMods share _modsToRemove
 * as a scratch list, so each clears it before collecting.
 */
using System.Runtime.InteropServices;

namespace Brindlemoor;

public partial class ColonistMood
{
    public readonly ObservableList<ActiveMoodMod> ActiveMods = [];
    public readonly OrderedDictionary<MoodModGroup, List<ActiveMoodMod>> GroupedMods = [];

    private readonly List<MoodMod> _modsToRemove = [];
    private List<ActiveMoodMod> savedActiveMods = [];

    /// <summary>The modifiers to show: a piece of furniture's comforts are folded into one line.</summary>
    public List<ActiveMoodMod> DisplayMods
    {
        get
        {
            var shown = new List<ActiveMoodMod>();
            CollectDisplayMods(shown);
            return shown;
        }
    }

    /// <summary>Adds <see cref="DisplayMods"/> to a list, for a caller that keeps one from frame to frame.</summary>
    public void CollectDisplayMods(List<ActiveMoodMod> shown)
    {
        foreach (var (group, mods) in GroupedMods)
        {
            if (group != MoodModGroup.NONE && IsFurnitureGroup(group))
            {
                shown.Add(FurnitureManager.PackageToSingleMod(mods));
            }
            else if (group == MoodModGroup.NONE || mods.Count <= 1)
            {
                // Also reached by a group whose modifiers have all been removed, since its empty
                // list stays in GroupedMods; it adds nothing.
                shown.AddRange(mods);
            }
            else
            {
                // Such a group is logged and left out of the display, though its modifiers still
                // count towards the target mood.
                Log.Error($"Group {group} has {mods.Count} mods but is not a furniture group or NONE");
            }
        }
    }

    public void AddMod(MoodMod? mod, bool skipThoughts = false)
    {
        // Read before applying, because the thought carries the difference between the two
        // targets.
        var before = TargetMood;
        ApplyMod(mod);
        if (!skipThoughts)
        {
            MakeThought(before, TargetMood);
        }
        _targetMood.Invalidate();
    }

    /// <summary>
    /// The modifier that a record makes. The needs apply theirs every frame, so one that is already active and
    /// unchanged is handed back rather than made again: the two could not be told apart.
    /// </summary>
    public MoodMod ModFrom(MoodModData data)
    {
        if (GroupedMods.TryGetValue(data.Group, out var group))
        {
            foreach (var active in group)
            {
                if (data.Makes(active.mod))
                {
                    return active.mod;
                }
            }
        }
        return data.ToMoodMod();
    }

    /// <summary>
    /// Raises at most one thought, for the net change: +3 and -1 that displace nothing and stay
    /// above the mood floor give a single thought of 2.
    /// </summary>
    public void AddMods(IReadOnlyList<MoodMod> mods)
    {
        var before = TargetMood;
        for (var i = 0; i < mods.Count; i++)
        {
            ApplyMod(mods[i]);
        }
        MakeThought(before, TargetMood);
    }

    public void RemoveMod(MoodMod mod)
    {
        RemoveEqual(ActiveMods, mod);
        // RemoveEqual works through the plain List type, whose RemoveAt raises no event, so the
        // change has to be announced here for the cached target to be summed again.
        ActiveMods.OnListChange();
        if (GroupedMods.TryGetValue(mod.Group, out var group))
        {
            RemoveEqual(group, mod);
        }
    }

    public void RemoveAllMods()
    {
        // Loops over a copy, because RemoveMod changes ActiveMods and would break the enumeration.
        foreach (var active in ActiveMods.ToArray())
        {
            RemoveMod(active.mod);
        }
    }

    /// <summary>
    /// One comfort is enough to make it a furniture group. An unknown or emptied group is not one.
    /// </summary>
    public bool IsFurnitureGroup(MoodModGroup group) =>
        GroupedMods.TryGetValue(group, out var mods)
        && mods.Exists(static active => active.mod.ComfortModType != ComfortModType.INVALID);

    private static void RemoveEqual(List<ActiveMoodMod> mods, MoodMod mod)
    {
        // Runs backwards so that a removal does not shift entries still to be visited; all equal
        // entries go, not just the first.
        for (var i = mods.Count - 1; i >= 0; i--)
        {
            if (mods[i].mod == mod)
            {
                mods.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Compares with the last threshold of the need. Missing data, an empty list or a last
    /// threshold without a modifier gives false.
    /// </summary>
    private static bool IsLowestBand(MoodMod mod, AttributeType need) =>
        AttributeData.Get(need)?.Thresholds is [.., { MoodModData: { } lowest }] && lowest.Equals(mod);

    private static void ReportIfCritical(MoodMod mod)
    {
        if (IsLowestBand(mod, AttributeType.Hunger))
        {
            AnalyticsManager.LogEvent(
                "starve_colonist",
                new EventParameter("farm_count", Farm.FarmList.Count),
                new EventParameter("most_grown_farm_percent", FarmManager.Instance.GetMostGrownFarmPercent()));
        }
        else if (IsLowestBand(mod, AttributeType.Energy))
        {
            var beds = Construction.GetAllBeds().Count;
            AnalyticsManager.LogEvent("exhaust_colonist", new EventParameter("bed_count", beds));
        }
    }

    private void ApplyMod(MoodMod? mod)
    {
        if (mod is null || !_colonist.HasMood)
        {
            return;
        }
        var active = new ActiveMoodMod(mod);
        // Must be tested before the removal below, which may take out an equal modifier. As
        // equality ignores age, a need that applies the same modifier every frame is reported only
        // when it first appears.
        if (!ActiveMods.Contains(active))
        {
            ReportIfCritical(mod);
        }

        _modsToRemove.Clear();
        // Within a group a newcomer displaces its own comfort type and anything that is no
        // comfort: a new DECORATION replaces the old one but leaves SPACE alone. The group NONE
        // displaces nothing, so equal modifiers can pile up there.
        if (mod.Group != MoodModGroup.NONE && GroupedMods.TryGetValue(mod.Group, out var group))
        {
            foreach (var other in group)
            {
                if (other.mod.ComfortModType == ComfortModType.INVALID || other.mod.ComfortModType == mod.ComfortModType)
                {
                    // Collected first and removed after the loop, because RemoveMod changes the
                    // very list being walked.
                    _modsToRemove.Add(other.mod);
                }
            }
        }
        RemoveCollected();
        Enlist(active);
        // The wish is shown the modifiers just displaced as well as the new one, so the list must
        // still be filled here.
        if (_colonist.Wish.Wish?.IsFulfilledBy(mod, _modsToRemove) == true)
        {
            _colonist.Wish.FufillWish(successful: true);
        }
    }

    private void Enlist(ActiveMoodMod active)
    {
        GroupedMods.AddOrNewList(active.mod.Group, active);
        ActiveMods.Add(active);
    }

    private void ElapseMods(float hours)
    {
        // Until a new colonist has been unlocked nothing ages, so timed modifiers do not run out.
        if (!ColonistManager.Instance.HasUnlockedNewColonist())
        {
            return;
        }
        _modsToRemove.Clear();
        // Takes each entry by reference because it is a struct: hours added to a copy would be
        // lost.
        foreach (ref var active in CollectionsMarshal.AsSpan(ActiveMods))
        {
            active.gameHoursElapsed += hours;
            // A duration of zero or less never runs out; one of 2 days ends at 48 hours.
            if (active.mod.DaysDuration > 0 && active.gameHoursElapsed >= active.mod.DaysDuration * HOURS_PER_DAY)
            {
                _modsToRemove.Add(active.mod);
            }
        }
        RemoveCollected();
    }

    private void RemoveCollected()
    {
        foreach (var mod in _modsToRemove)
        {
            RemoveMod(mod);
        }
    }
}
