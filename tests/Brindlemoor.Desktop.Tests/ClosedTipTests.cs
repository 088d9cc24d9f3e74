using Brindlemoor.Dev;
using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Tests;
using static Brindlemoor.Desktop.Tests.StagedVillage;

namespace Brindlemoor.Desktop.Tests;

/// <summary>A tip closed by its button in the real window stays closed, though more that say the same were waiting.</summary>
public sealed class ClosedTipTests : IDisposable
{
    private readonly TempFolder _data = new("brindlemoor-data-");

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Visitors who come close together are each announced by the one trader in the same words: the line that someone
    /// waits at the trade post came back after its close button, three times.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacedWindow.Ways), MemberType = typeof(PlacedWindow))]
    public void AnnouncementsAlikeGoWhenOneIsClosed(bool withWindowManager, string click)
    {
        var close = Write(_data.Path, staged =>
        {
            // The book seller, the only trader yet, announces every visitor.
            TraderManager.Instance.Traders[TraderType.BOOK_SELLER].SetUnocked(true);
            staged.Restart();
            DebugConfig.FastVisitors = true;
            staged.RunUntil(() => DialogManager.Instance.ActiveDialog is { ShowCloseButton: true }, seconds: 600);
            var close = SpotOf(UIManager.Instance.DialogArea.CloseButton.Require<Box>());
            DebugConfig.FastVisitors = false;
            return close;
        });
        using var content = new ProbedContent(nameof(VisitorsHurry));
        using var display = new VirtualDisplay($"{Width}x{Height}", withWindowManager);
        using var game = new RunningGame(display, _data.Path, ["--size", $"{Width}x{Height}", "--content-dir", content.Folder]);
        game.WaitForLog(RunningGame.VillageLoaded);
        var window = new PlacedWindow(display);
        game.WaitForLog(VisitorsHurry.WithAnother);
        var said = game.Logged.Split('\n').First(line => line.Contains(VisitorsHurry.WithAnother));
        said = said[(said.IndexOf("Info ", StringComparison.Ordinal) + "Info ".Length)..said.IndexOf(VisitorsHurry.WithAnother, StringComparison.Ordinal)].Trim();
        // A moment for the tip to fade in whole.
        Thread.Sleep(1000);

        var before = game.Logged.Length;
        window.Click(close, click);
        // Longer than the wait between two tips.
        Thread.Sleep(8000);
        var after = game.Logged[before..];
        Assert.DoesNotContain($"{VisitorsHurry.Shown} {said}", after);
    }
}
