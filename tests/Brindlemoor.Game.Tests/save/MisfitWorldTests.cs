/*
 * Plants parts that don't fit in a saved world's JSON and checks that the game still plays the
 * village whole, without errors and with a warning in the log. Misfit edits the unsealed file, the
 * game loads it from a copied folder, and _lines gathers what Log.Written reports meanwhile.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Tests;

public sealed class MisfitWorldTests(SavedVillageFolder saved) : IClassFixture<SavedVillageFolder>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the list starts empty each time.
    /// </summary>
    private readonly List<LogEntry> _lines = [];

    /// <summary>
    /// Log.Written outlives the test, so the handler has to come off. Delegates with the same
    /// target and method are equal, so this removes the one added in the test.
    /// </summary>
    public void Dispose() => Log.Written -= _lines.Add;

    // A file without its checksum and its seal is not checked, so it stands here for a world that a newer build wrote.
    [Theory]
    [InlineData("a villager of a race that this build lacks", "Character.raceType 99 is unknown")]
    [InlineData("the game root's parts on a tree", "TheGame of 'BigTree'")]
    [InlineData("a villager's parts on a tree", "Colonist of 'BigTree'")]
    [InlineData("a villager's parts on an object of its own", "'Stray' (999999) is left out")]
    public void AWorldWhosePartsDoNotFitIsPlayedWithSoundDefaultsAndALineInTheLog(string misfit, string told)
    {
        using var copy = saved.Copy();
        var world = Path.Combine(copy.Path, SavedVillageFolder.World);
        File.WriteAllText(world, Misfit(File.ReadAllText(world), misfit));
        // Subscribed before the game is constructed, so that warnings given while the world loads
        // are caught.
        Log.Written += _lines.Add;

        using var game = new TestGame(new GameOptions { DataFolder = copy.Path });
        game.RunFor(3);

        var errors = game.TakeErrors();
        Assert.True(errors.Count == 0, $"{errors.Count} errors: {string.Join('\n', errors.Distinct().Take(3))}");
        var villager = Assert.Single(ColonistManager.Instance.RegisteredColonists);
        // The unknown race 99 must fall back to Human; in the other cases this shows that the
        // villager was left alone.
        Assert.Equal(RaceType.Human, villager.character.raceType);
        Assert.Single(Scene.FindAll<TheGame>(includeInactive: true));
        Assert.All(Scene.FindAll<Tree>(), tree => Assert.Null(tree.Get<Character>()));
        Assert.Contains(_lines, line => line.Level == LogLevel.Warning && line.Text.Contains(told));
        saved.Village.AssertWhole();
    }

    private static string Misfit(string file, string misfit)
    {
        var root = KeptSaves.Unsealed(file);
        var objects = root["keys"]!["world"]!["objects"]!.AsArray();
        // Takes the first object that has a component of this $type, and throws if the saved
        // village has none.
        JsonObject ObjectWith(string component) => objects.Select(entry => entry!.AsObject())
            .First(entry => entry["components"]!.AsArray().Any(part => (string?)part!["$type"] == component));
        JsonArray PartsOf(JsonObject entry) => entry["components"]!.AsArray();
        var tree = ObjectWith("Tree");
        switch (misfit)
        {
            case "a villager of a race that this build lacks":
                PartsOf(ObjectWith("Character")).Single(part => (string?)part!["$type"] == "Character")!["raceType"] = 99;
                break;
            case "the game root's parts on a tree":
                // A JsonNode can have only one parent, so the part is cloned before it is added to
                // the tree; adding it directly would throw.
                PartsOf(tree).Add(PartsOf(ObjectWith("TheGame"))[0]!.DeepClone());
                break;
            case "a villager's parts on a tree":
                foreach (var part in PartsOf(ObjectWith("Colonist")))
                {
                    PartsOf(tree).Add(part!.DeepClone());
                }
                break;
            case "a villager's parts on an object of its own":
                // The clone gets an id of its own so that it doesn't share the villager's, and the
                // expected log line names both 'Stray' and 999999.
                var stray = ObjectWith("Colonist").DeepClone().AsObject();
                (stray["id"], stray["name"]) = (999_999, "Stray");
                stray.Remove("template");
                objects.Add(stray);
                break;
        }
        return root.ToJsonString();
    }
}
