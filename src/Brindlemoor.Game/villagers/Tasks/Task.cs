/*
 * Holds fixed tables keyed by TaskType, with lookups between a task and its skill in both
 * directions. A new task needs an entry in each table, and a skill of its own if TaskFromSkill is
 * to find it.
 */
namespace Steadfold;

/// <summary>Ties the player's tasks to skills, names and starting ranks.</summary>
public static class Task
{
    public const bool DEFAULT_TASK_ASSIGNMENT = true;

    public static readonly OrderedDictionary<TaskType, SkillType> TaskToSkills = new()
    {
        [TaskType.Building] = SkillType.Building,
        [TaskType.Farming] = SkillType.Farming,
        [TaskType.Gathering] = SkillType.Gathering,
        [TaskType.Cooking] = SkillType.Cooking,
    };

    /// <summary>In the order of the jobs panel.</summary>
    public static readonly OrderedDictionary<TaskType, string> TaskToNames = new()
    {
        [TaskType.Building] = "building",
        [TaskType.Farming] = "farming",
        [TaskType.Gathering] = "gathering",
        [TaskType.Cooking] = "cooking",
    };

    /// <summary>
    /// Ranks follow the order of TaskToNames and not the enum's numbers: Building is 2 in TaskType
    /// but ranks 1.
    /// </summary>
    public static readonly OrderedDictionary<TaskType, int> DefaultTaskPriority = new()
    {
        [TaskType.Building] = 1,
        [TaskType.Farming] = 2,
        [TaskType.Gathering] = 3,
        [TaskType.Cooking] = 4,
    };

    /// <summary>
    /// A task without an entry, such as None, gives SkillType's default value and does not throw.
    /// </summary>
    public static SkillType ToSkill(TaskType taskType) => TaskToSkills.GetValueOrDefault(taskType);

    public static TaskType TaskFromSkill(SkillType skillType)
    {
        // Searches the table by value and returns the first match, so two tasks sharing a skill
        // would both resolve to the earlier one.
        foreach (var (task, skill) in TaskToSkills)
        {
            if (skill == skillType)
            {
                return task;
            }
        }
        return TaskType.None;
    }
}
