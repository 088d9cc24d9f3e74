/*
 * Saves a lived-in village, restarts the game, saves again and compares the two world files member
 * by member. Only clocks and the villager's needs may differ, so a value lost or altered in
 * loading shows up with its path. Then the village has to play on, as a loaded world can look
 * whole and still stand idle.
 */
using System.Text.Json;

namespace Brindlemoor.Tests;

public sealed class VillageSaveTests
{
    [Fact]
    public void ALivedInVillageComesBackWholeSavesTheSameAndPlaysOn()
    {
        using var game = TestGame.WithStockpile();
        var village = LivedInVillage.Build(game);
        Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
        // Read now, because the second save replaces the file.
        var saved = LivedInVillage.WorldOnDisk(game);

        game.Restart();
        village.AssertWhole();
        Assert.Equal(SaveOutcome.Saved, AutoSaveManager.Current!.Save());
        // The moments between the two saves move the clocks on, and the villager's needs with them.
        var moved = Differences(saved, LivedInVillage.WorldOnDisk(game));
        Assert.All(moved, change => Assert.Matches(@"\.(TimeSpentPlayingRun|TempoSeconds(Today|Run)|attributes\[\d\]\[1\]): ", change));

        // Taken after the restart, so that these belong to the loaded village.
        var (tree, farm, stock) = (LivedInVillage.Tree!, LivedInVillage.Farm, game.Stock["wood"]);
        var growth = farm.GrowingProgress;
        // The stock must rise by more than the wood already being carried, so delivering that load
        // alone is not enough.
        game.RunUntil(() => !tree.Exists() && game.Stock["wood"] > stock + LivedInVillage.CarriedWood, seconds: 120);
        Assert.True(farm.GrowingProgress > growth);
    }

    /// <summary>The members whose values differ, as "path: before -> after".</summary>
    private static List<string> Differences(JsonElement expected, JsonElement actual, string path = "")
    {
        if (expected.ValueKind != actual.ValueKind)
        {
            return [$"{path}: {expected} -> {actual}"];
        }
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                var names = expected.EnumerateObject().Select(member => member.Name).ToList();
                // Names are compared in order, so a missing, added or moved member is reported
                // once, for the whole object.
                if (!names.SequenceEqual(actual.EnumerateObject().Select(member => member.Name)))
                {
                    return [$"{path}: {expected} -> {actual}"];
                }
                return [.. names.SelectMany(name =>
                    Differences(expected.GetProperty(name), actual.GetProperty(name), $"{path}.{name}"))];
            // Arrays of unequal length fall to the default case and are reported whole.
            case JsonValueKind.Array when expected.GetArrayLength() == actual.GetArrayLength():
                return [.. expected.EnumerateArray().Zip(actual.EnumerateArray())
                    .SelectMany((pair, index) => Differences(pair.First, pair.Second, $"{path}[{index}]"))];
            default:
                return expected.GetRawText() == actual.GetRawText() ? [] : [$"{path}: {expected} -> {actual}"];
        }
    }
}
