using System.Text.Json.Nodes;
using Brindlemoor.Dev;
using Brindlemoor.Engine.Elements;
using Brindlemoor.Engine.Tests;
using Gromkin.UI;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// A click on a visitor's row of the trade list in the real window, by the mouse alone, while another visitor comes
/// back who stands before it in the village: the click pays the visitor that the player aimed at.
/// </summary>
public sealed class TradeListTests : IDisposable
{
    private readonly TempFolder _data = new("brindlemoor-data-");

    public void Dispose() => _data.Dispose();

    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void AVisitorWhoComesBackUnderAPressLeavesTheClickToTheOneAimedAt(bool withWindowManager, string click) =>
        ClickTheRowWhileOneComesBack(nameof(ReturnUnderThePress), withWindowManager, click);

    /// <summary>
    /// The visitor comes back a moment before the click, with the pointer still away from the list: she is put below the
    /// row that the player saw and aimed at, not on its place.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void AVisitorWhoComesBackJustBeforeTheClickLeavesItToTheOneAimedAt(bool withWindowManager, string click) =>
        ClickTheRowWhileOneComesBack(nameof(ReturnBeforeTheClick), withWindowManager, click);

    private void ClickTheRowWhileOneComesBack(string probe, bool withWindowManager, string click)
    {
        var (trade, row, aimed, away) = Stage();
        using var content = new ProbedContent(probe);
        using var display = new VirtualDisplay("1024x768", withWindowManager);
        using (var game = new RunningGame(display, _data.Path, ["--size", StagedVillage.Arguments[1], "--content-dir", content.Folder]))
        {
            game.WaitForLog(RunningGame.VillageLoaded);
            var window = new PlacedWindow(display);
            var build = WindowTest.BuildButton;
            game.WaitUntil("the village", () => Colours.IsBuildButton(window.PixelAt(build.X, build.Y)));
            window.Click(trade);
            game.WaitForLog(ReturnUnderThePress.Watching);
            window.Click(row, click);
            game.WaitForLog(ReturnUnderThePress.CameBack);
            Thread.Sleep(500);
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }

        var visitors = SavedVisitors();
        Assert.True((string?)visitors[aimed]["NPC"]!["chainLastCompletedId"] != "", "The visitor aimed at was not paid.");
        Assert.True((bool)visitors[away]["Unlocked"]!, "The visitor did not come back.");
        Assert.False((bool)visitors[away]["IsUnlocked"]!, "The click greeted the visitor who came back.");
    }

    /// <summary>
    /// Saves a village whose visitor in the trade list asks for what the village holds, with one away who stands before
    /// her; tells where the real window, of the same size, shows the trade button and her row.
    /// </summary>
    private ((int X, int Y) Trade, (int X, int Y) Row, int Aimed, int Away) Stage()
    {
        using var staged = new HeadlessGame(new GameOptions { DataFolder = _data.Path, Size = new(StagedVillage.Width, StagedVillage.Height) });
        InterfaceShots.VisitorQuest(staged);
        var manager = VisitorManager.Instance;
        var aimed = manager.VisitorsList.Single(each => each.Unlocked);
        var cost = Assert.IsType<ItemQuestCostData>(aimed.NPC!.quest!.Cost);
        Assert.Equal("", aimed.NPC.chainLastCompletedId);
        staged.Stock[cost.Item!.id] = cost.Amount + 5;
        // Last in the village's list, so that the first visitor, who is away, stands before her.
        manager.Visitors.Remove(aimed.Type);
        manager.Visitors.Add(aimed.Type, aimed);
        manager.InvalidateVisitorsList();
        var away = manager.VisitorsList[0];
        staged.RunFor(1);
        var row = OnScreen.Reach(OnScreen.Elements.OfType<VisitorSummaryRow>().Single())!.Value;
        staged.Player.Click(".info-panel__close");
        staged.RunFor(1);
        var trade = StagedVillage.Spot("Trade");
        Runtime.Quit();
        return (trade, ((int)row.X, StagedVillage.Height - (int)row.Y), (int)aimed.Type, (int)away.Type);
    }

    /// <summary>The visitors of the village as last saved, by their kind.</summary>
    private Dictionary<int, JsonNode> SavedVisitors()
    {
        var world = JsonNode.Parse(File.ReadAllText(Path.Combine(_data.Path, "SaveFile.sav")))!["keys"]!["world"]!["objects"]!;
        var manager = world.AsArray().SelectMany(item => item!["components"]!.AsArray())
            .Single(component => (string?)component!["$type"] == nameof(VisitorManager))!;
        return manager["Visitors"]!.AsArray().ToDictionary(pair => (int)pair![0]!, pair => pair![1]!);
    }
}
