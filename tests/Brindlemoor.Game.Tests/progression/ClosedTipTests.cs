using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>A tip that the player closed stays closed; a later one that says something else may still come.</summary>
public sealed class ClosedTipTests
{
    private const string Announcement = "quest/start_dialog/visitor";

    /// <summary>
    /// Visitors who come close together are each announced in the same words by the same trader: the line that someone
    /// is waiting at the trade post came back after its close button, three times. Closed once, it has been said; a
    /// visitor who comes after that is announced again.
    /// </summary>
    [Fact]
    public void VisitorsWhoComeTogetherAreAnnouncedOnceTheTipIsClosed()
    {
        using var game = new TestGame();
        Village(game);
        // The book seller, the only trader yet, announces every visitor.
        TraderManager.Instance.Traders[TraderType.BOOK_SELLER].SetUnocked(true);
        var dialogs = DialogManager.Instance;
        game.RunUntil(() => dialogs.Dialogs.Count(IsAnnouncement) >= 2, seconds: 1800);
        // The trader's own news comes first.
        while (dialogs.ActiveDialog?.textKey != Announcement)
        {
            if (dialogs.ActiveDialog is not null)
            {
                Close(game);
            }
            game.RunUntil(() => dialogs.ActiveDialog is not null, seconds: 10);
        }
        var words = Words();
        Assert.Contains(dialogs.Dialogs, waiting => IsAnnouncement(waiting) && waiting.ToUIData().SpeakerNpc == dialogs.ActiveDialog!.NpcSpeaker);

        Close(game);
        for (var second = 0; second < 10; second++)
        {
            game.RunFor(1);
            Assert.NotEqual(words, Words());
        }

        var arrivals = VisitorManager.Instance.VisitorsList.Count(visitor => visitor.Unlocked);
        game.RunUntil(() => dialogs.ActiveDialog?.textKey == Announcement
            || VisitorManager.Instance.VisitorsList.Count(visitor => visitor.Unlocked) > arrivals + 1, seconds: 1800);
        Assert.Equal(Announcement, dialogs.ActiveDialog?.textKey);
    }

    private static bool IsAnnouncement(Dialog dialog) => dialog.textKey == Announcement;

    private static void Close(TestGame game) => game.Player.Click(UIManager.Instance.DialogArea.CloseButton.Require<Box>());

    /// <summary>What the tip on the screen says, and who says it.</summary>
    private static (string Words, string Speaker)? Words() => UIManager.Instance.DialogArea is { } tip && tip.IsVisible()
        ? (tip.DialogText.Text, tip.NpcNameText.Text)
        : null;
}
