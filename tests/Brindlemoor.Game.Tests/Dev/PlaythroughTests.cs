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
}
