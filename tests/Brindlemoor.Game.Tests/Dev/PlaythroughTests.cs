namespace Brindlemoor.Tests;

public sealed class PlaythroughTests
{
    /// <summary>
    /// The first hour by mouse alone, from an empty data folder to three villagers, the trade post and the first book,
    /// with a quit and a reload on the way.
    /// </summary>
    [Fact]
    public void APlayerWhoFollowsTheHintsGetsThreeVillagersAndTheFirstBookAcrossAReload()
    {
        var timeline = new StringWriter();
        var script = new Playthrough(new() { Seed = 3 }, GenType.Classic, RaceType.Elf, timeline);

        var problems = script.Play();

        var steps = timeline.ToString();
        Assert.True(problems.Count == 0, string.Join('\n', problems.Prepend(steps)));
        Assert.True(steps.IndexOf("villager 2 arrived") < steps.IndexOf("quit and reloaded"), steps);
        Assert.True(steps.IndexOf("quit and reloaded") < steps.IndexOf("villager 3 arrived"), steps);
        Assert.Contains("first book bought", steps);
        Assert.InRange(script.Played, 60, 25 * 60);
    }

    /// <summary>A village that holds every passion layout reports the spent draws; the run lets that line by, only that.</summary>
    [Fact]
    public void OnlyThePassionDrawsReportIsLetBy()
    {
        using var game = TestGame.WithEveryFarmingPassionLayout();
        var judged = new List<(string, bool)>();
        void Judge(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                judged.Add((entry.Text, Playthrough.IsExpectedError(entry.Text)));
            }
        }
        Log.Written += Judge;
        try
        {
            Passion.ApplyRandomPassions([.. Skill.SkillTypes.Select(type => new Skill { type = type })], [SkillType.Farming]);
            Extensions.Instance.LimitedWhile(() => { }, () => true, 3);
            Log.Error("A real fault");
        }
        finally
        {
            Log.Written -= Judge;
            game.TakeErrors();
        }

        Assert.Equal(
            [("LimitedWhile exceeded max iterations", true), ("LimitedWhile exceeded max iterations", false), ("A real fault", false)],
            judged);
    }
}
