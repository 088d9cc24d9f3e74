namespace Brindlemoor.Tests;

public sealed class PlaythroughTests
{
    /// <summary>
    /// The opening of the first hour, by mouse alone: stockpile, first villager, chopping, a wish, a room with a bed,
    /// wheat, a kitchen and a decoration; the second villager and the jobs; then a quit and a reload.
    /// </summary>
    [Fact]
    public void APlayerWhoFollowsTheHintsGetsASecondVillagerAndPlaysOnAfterAReload()
    {
        var timeline = new StringWriter();
        var script = new Playthrough(new() { Seed = 3 }, GenType.Classic, RaceType.Elf, timeline);

        var problems = script.Play(Goal.SecondVillager);

        Assert.True(problems.Count == 0, string.Join('\n', problems.Prepend(timeline.ToString())));
        var steps = timeline.ToString();
        Assert.True(steps.IndexOf("jobs assigned") < steps.IndexOf("quit and reloaded"), steps);
        Assert.InRange(script.Played, 60, 15 * 60);
    }
}
