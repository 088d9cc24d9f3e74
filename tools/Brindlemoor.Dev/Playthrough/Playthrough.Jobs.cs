using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Dev;

// The jobs strategy: the village's best cooks put cooking first, ahead of the fields, through the jobs panel's ranks;
// and while planks or bricks are short, the best builder keeps to the mill and the kiln.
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
    private List<Colonist> CooksToLead()
    {
        var present = ColonistManager.Instance.RegisteredColonists
            .Where(_ => Villagers >= VillageForLeadCooks)
            .Where(villager => villager.IsPresent)
            .OrderByDescending(villager => villager.Skills.GetSkillLevel(SkillType.Cooking))
            .ToList();
        List<Colonist> cooks = [.. present.Where(villager => villager.Skills.GetSkillLevel(SkillType.Cooking) >= LeadCookLevel).Take(LeadCooks)];
        if (cooks.Count == 0 && ColonistManager.Instance.IsTaskPriorityRankingEnabled() && !present.Any(IsCookingFirst))
        {
            // With the ranks on, the other hands put cooking last, behind fields and woods that never run out of
            // work; so while the lead cooks are away on errands, the best cook at home keeps the kitchen going.
            cooks = [.. present.Where(villager => villager.CanDoTask(TaskType.Cooking)).Take(1)];
        }
        return [.. cooks.Where(villager => !_cooksOutOfSight.Contains(villager) && !IsCookingFirst(villager))];
    }

    private static bool IsCookingFirst(Colonist villager) =>
        ColonistManager.Instance.IsTaskPriorityRankingEnabled() && TaskToggleItem.RankOf(villager, TaskType.Cooking) == 1;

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
                if (ToggleOf(cook, TaskType.Cooking) is not { } toggle)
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

    /// <summary>The villager kept to the mill and the kiln while planks or bricks are short; by name, as a reload makes the villagers anew.</summary>
    private string? _crafter;

    /// <summary>What the mill and the kiln make, and the workshop that makes each.</summary>
    private static readonly (string Item, string Maker)[] Materials = [("plank", "mill"), ("brick", "kiln")];

    /// <summary>
    /// The jobs that the crafter leaves while the materials are short. Building stays, as the workshops are building
    /// work; and gathering, as the mill saws the wood that comes from the woods.
    /// </summary>
    private static readonly TaskType[] JobsBesideCrafting = [TaskType.Farming, TaskType.Cooking];

    /// <summary>
    /// Whether a workshop still to build waits on planks or bricks, over what the sites owe, that the village has a
    /// workshop to make.
    /// </summary>
    private static bool MaterialsShort() =>
        Materials.Any(material => Construction.BuildingList.Any(each => each.data.id == material.Maker && each.IsCompleted())
            && NextNeed(material.Item) is > 0 and var need && Stock(material.Item) < Owed(material.Item) + need);

    /// <summary>The most of an item that one of the workshops still to build costs.</summary>
    private static int NextNeed(string item) =>
        Workshops.Where(id => Count(id) < Wanted(id) && Unlocked(id))
            .Select(id => ConstructionData.Get(id)!.craft_items.Where(cost => cost.item.id == item).Sum(cost => cost.quantity))
            .DefaultIfEmpty(0).Max();

    /// <summary>
    /// The mill and the kiln are the last work that a busy hand takes, so while a workshop waits on their goods the
    /// best builder leaves the fields and the kitchen for them, and goes back once there are enough. With the ranks
    /// on, building work comes first for all but the lead cooks anyway; a job switched back on then takes the last
    /// rank.
    /// </summary>
    private bool LeadCrafter()
    {
        var wanted = !ColonistManager.Instance.IsTaskPriorityRankingEnabled() && MaterialsShort();
        if (_crafter is { } name)
        {
            if (wanted)
            {
                return false;
            }
            var crafter = ColonistManager.Instance.RegisteredColonists.FirstOrDefault(villager => villager.GetName() == name);
            if (crafter is null)
            {
                _crafter = null;
                return false;
            }
            if (!crafter.IsPresent || !SwitchJobs(crafter, on: true))
            {
                return false;
            }
            _crafter = null;
            Mark($"{name} back to every job", progress: false);
            return true;
        }
        if (!wanted || ColonistManager.Instance.RegisteredColonists.Where(villager => villager.IsPresent)
            .OrderByDescending(villager => villager.Skills.GetSkillLevel(SkillType.Building)).FirstOrDefault() is not { } hand)
        {
            return false;
        }
        var kept = SwitchJobs(hand, on: false);
        // A half-switched hand is still let go once the goods are in.
        _crafter = hand.GetName();
        if (kept)
        {
            Mark($"{_crafter} works the mill and the kiln", progress: false);
        }
        return true;
    }

    /// <summary>Switches the jobs beside crafting on or off in the jobs panel, and says whether all are so now.</summary>
    private bool SwitchJobs(Colonist villager, bool on)
    {
        Player.Click("Jobs");
        foreach (var task in JobsBesideCrafting.Where(task => villager.CanDoTask(task) != on))
        {
            if (ToggleOf(villager, task) is { } toggle)
            {
                Player.Click(toggle);
            }
        }
        Player.Click("Close");
        return JobsBesideCrafting.All(task => villager.CanDoTask(task) == on);
    }

    /// <summary>A job's switch in a villager's row of the open jobs panel, if the row is on the screen.</summary>
    private static Box? ToggleOf(Colonist villager, TaskType task)
    {
        var column = Steadfold.Task.TaskToNames.Keys.ToList().IndexOf(task);
        foreach (var row in Canvases.Visible<Control>()
            .Where(control => control.IsUsable && control.Owner.Name == "JobToggle")
            .Select(control => control.Owner.GetInParent<AssignmentItem>())
            .Distinct())
        {
            if (row?.NameText.Text == villager.GetName()
                && row.Owner.GetAllInChildren<TaskToggleItem>().ElementAtOrDefault(column) is { } toggle
                && Canvases.Reach(toggle.Button.Box) is not null)
            {
                return toggle.Button.Box;
            }
        }
        return null;
    }
}
