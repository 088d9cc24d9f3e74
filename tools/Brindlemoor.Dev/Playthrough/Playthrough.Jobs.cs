using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Dev;

// The jobs strategy: the village's best cooks put cooking first, ahead of the fields, through the jobs panel's ranks.
public sealed partial class Playthrough
{
    /// <summary>Two kitchens from a village of eight, so two cooks.</summary>
    private const int LeadCooks = 2;

    /// <summary>From this level a cook makes cake and wine, which plain hands cannot.</summary>
    private const int LeadCookLevel = 15;

    /// <summary>A smaller village needs its cooks in the fields and the woods too.</summary>
    private const int VillageForLeadCooks = 8;

    /// <summary>Cooks whose row could not be reached; the player does not reopen the panel for them all day.</summary>
    private readonly HashSet<Colonist> _cooksOutOfSight = [];

    /// <summary>
    /// Everyone may still cook, so the bread and beer never wait for the lead cooks; they only leave the fields
    /// for the kitchen first. Building stays first for all, as the sites need every hand.
    /// </summary>
    private List<Colonist> CooksToLead() =>
    [
        .. ColonistManager.Instance.RegisteredColonists
            .Where(_ => Villagers >= VillageForLeadCooks)
            .Where(villager => villager.IsPresent && villager.Skills.GetSkillLevel(SkillType.Cooking) >= LeadCookLevel)
            .OrderByDescending(villager => villager.Skills.GetSkillLevel(SkillType.Cooking))
            .Take(LeadCooks)
            .Where(villager => !_cooksOutOfSight.Contains(villager))
            .Where(villager => !ColonistManager.Instance.IsTaskPriorityRankingEnabled() || TaskToggleItem.RankOf(villager, TaskType.Cooking) != 1),
    ];

    private bool RankCooks()
    {
        var cooks = CooksToLead();
        if (cooks.Count == 0)
        {
            return false;
        }
        Player.Click("Jobs");
        if (!ColonistManager.Instance.IsTaskPriorityRankingEnabled())
        {
            Player.Click("Ranking");
        }
        var ranked = false;
        foreach (var cook in cooks)
        {
            // A switched-on job starts at the last rank and climbs one a click; the first rank is the top.
            for (var clicks = 0; clicks < ColonistManager.NumPlayerTaskTypes && TaskToggleItem.RankOf(cook, TaskType.Cooking) != 1; clicks++)
            {
                if (CookingToggleOf(cook) is not { } toggle)
                {
                    _cooksOutOfSight.Add(cook);
                    break;
                }
                Player.Click(toggle);
            }
            if (TaskToggleItem.RankOf(cook, TaskType.Cooking) == 1 && cook.CanDoTask(TaskType.Cooking))
            {
                Mark($"{cook.GetName()} cooks first", progress: false);
                ranked = true;
            }
        }
        Player.Click("Close");
        return ranked;
    }

    /// <summary>The cooking switch in a villager's row of the open jobs panel, if the row is on the screen.</summary>
    private static Box? CookingToggleOf(Colonist villager)
    {
        var cooking = Steadfold.Task.TaskToNames.Keys.ToList().IndexOf(TaskType.Cooking);
        foreach (var row in Canvases.Visible<Control>()
            .Where(control => control.IsUsable && control.Owner.Name == "JobToggle")
            .Select(control => control.Owner.GetInParent<AssignmentItem>())
            .Distinct())
        {
            if (row?.NameText.Text == villager.GetName()
                && row.Owner.GetAllInChildren<TaskToggleItem>().ElementAtOrDefault(cooking) is { } toggle
                && Canvases.Reach(toggle.Button.Box) is not null)
            {
                return toggle.Button.Box;
            }
        }
        return null;
    }
}
