using System.Text.Json.Nodes;
using Brindlemoor.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A world whose parts do not fit this build, as a newer build or a damaged file without its checksum holds it, played
/// in the real window.
/// </summary>
public sealed class MisfitWorldTests(VirtualDisplay display) : WindowTest(display)
{
    private const string World = "SaveFile.sav";

    [Theory]
    [InlineData("a villager of a race that this build lacks", false)]
    [InlineData("the game root's and a villager's parts on a tree", false)]
    [InlineData("a villager of a race that this build lacks", true)]
    [InlineData("the game root's and a villager's parts on a tree", true)]
    public void AWorldWhosePartsDoNotFitIsPlayedWithoutAnErrorStorm(string misfit, bool withWindowManager)
    {
        LayOutTheVillage();
        File.WriteAllText(Path.Combine(Data, World), Misfit(File.ReadAllText(Path.Combine(Data, World)), misfit));

        using var managed = withWindowManager ? new VirtualDisplay(VirtualDisplay.Size, withWindowManager: true) : null;
        using var game = RunningGame.OnTheVillage(managed ?? Display, Data);
        Thread.Sleep(3000);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit().ExitCode);
        var errors = game.LoggedErrors();
        Assert.True(errors.Count == 0, $"{errors.Count} errors: {string.Join('\n', errors.Take(3))}");
        Assert.False(File.Exists(Path.Combine(Data, "logs", "crashes.log")));
        // The village was saved again as it was played: one villager, and trees that are trees.
        var saved = ObjectsOf(File.ReadAllText(Path.Combine(Data, World)));
        Assert.Single(saved, entry => PartsOf(entry).Any(part => (string?)part!["$type"] == "Colonist"));
        Assert.Single(saved, entry => PartsOf(entry).Any(part => (string?)part!["$type"] == "TheGame"));
    }

    /// <summary>Puts the village that the game's tests keep, one villager on a settled map, in the data folder.</summary>
    private void LayOutTheVillage() => KeptSaves.CopyInto(Path.Combine(AppContext.BaseDirectory, "village"), Data);

    private static JsonArray ObjectsOf(string file) => JsonNode.Parse(file)!["keys"]!["world"]!["objects"]!.AsArray();

    private static JsonArray PartsOf(JsonNode? entry) => entry!["components"]!.AsArray();

    /// <summary>The file with the misfit in it, and without its checksum and its seal, which would give the change away.</summary>
    private static string Misfit(string file, string misfit)
    {
        var root = KeptSaves.Unsealed(file);
        var objects = root["keys"]!["world"]!["objects"]!.AsArray();
        JsonNode With(string type) => objects.First(entry => PartsOf(entry).Any(part => (string?)part!["$type"] == type))!;
        if (misfit == "a villager of a race that this build lacks")
        {
            PartsOf(With("Character")).Single(part => (string?)part!["$type"] == "Character")!["raceType"] = 99;
        }
        else
        {
            var tree = PartsOf(With("Tree"));
            foreach (var part in PartsOf(With("TheGame")).Concat(PartsOf(With("Colonist"))).ToList())
            {
                tree.Add(part!.DeepClone());
            }
        }
        return root.ToJsonString();
    }
}
