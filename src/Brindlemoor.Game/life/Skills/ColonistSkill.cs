/*
 * Gives a villager its starting skills and passes worked hours on to them. The OnCreate with
 * parameters builds the Skills dictionary from an override, the configured list or random draws,
 * then applies the race's minimum levels. The parameterless OnCreate finds the owning Colonist,
 * which AddSkillHours needs before it can run.
 */
namespace Brindlemoor;

/// <summary>A villager's four skills.</summary>
[Saved(nameof(Skills))]
public class ColonistSkill : Component
{
    private const int LevelWithoutPassions = 6;

    public OrderedDictionary<SkillType, Skill> Skills = [];

    private Colonist _colonist = null!;

    /// <summary>Gives a new villager its skills.</summary>
    public void OnCreate(Colonist colonist, int colonistIndex, ColonistOverrides? overrides = null)
    {
        var race = colonist.character.Race;
        var list = StartingList(race, colonistIndex, overrides);
        Skills = new(Skill.GetInitialSkills(list, [.. race.affinities.Keys]).Select(skill => KeyValuePair.Create(skill.type, skill)));
        // Runs after the skills exist, since it only raises them: a drawn level 2 with a minimum
        // of 4 becomes 4, and a drawn 5 stays.
        foreach (var (type, least) in race.MinLevels)
        {
            Get(type)?.xp = Skill.TotalXpToReach(Math.Max(GetSkillLevel(type), least));
        }
        list?.disabledTasks.ForEach(task => colonist.TaskAssignments[task] = false);
    }

    public void AddSkillHours(SkillType skillType, float gameHours)
    {
        if (Get(skillType) is not { } skill)
        {
            return;
        }
        // The level before the work sets the tier for book wear and shows whether a level was
        // gained. Several levels gained at once publish one event, with the last level.
        var before = skill.Level;
        skill.AddHours(gameHours, _colonist, Tier.LevelToTier(before).Value);
        if (skill.Level > before)
        {
            EventBus<LevelUpEvent>.Publish(new(_colonist, skill, skill.Level));
        }
    }

    public Skill? Get(SkillType skillType) => Skills.GetValueOrDefault(skillType);

    public int GetSkillLevel(SkillType skillType) => Get(skillType)?.Level ?? 0;

    public Sprite? GetPassionIcon(SkillType skillType) => Get(skillType)?.PassionIcon;

    public List<Skill> GetAllSkills() => [.. Skills.Values];

    protected override void OnCreate() => _colonist = Require<Colonist>();

    /// <summary>
    /// A null result, for an index past the configured list, makes Skill.GetInitialSkills draw
    /// random passions. An empty override counts as none.
    /// </summary>
    private static SkillConfig.SkillList? StartingList(RaceData race, int index, ColonistOverrides? overrides)
    {
        if (overrides?.StartingSkills is { Count: > 0 } given)
        {
            return new() { skills = [.. given] };
        }
        return race.UsesPassionsAndBooks
            ? GameData.Get().SkillConfig.StartingSkills.ElementAtOrDefault(index)
            : new() { skills = [.. Skill.SkillTypes.Select(type => new SkillConfig.StartingSkill(type, LevelWithoutPassions))] };
    }
}
