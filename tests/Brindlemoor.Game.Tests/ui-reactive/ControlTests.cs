/*
 * Tests single controls of the reactive interface on the Document and Engine that ReactiveStage
 * provides, with no village behind them. A test adds a control to the document root, gives it
 * data, and steps the engine so that it is ready before it is clicked or read. Callbacks write
 * words to a list or raise a counter, which shows both that the right handler ran and that the
 * wrong one stayed silent.
 */
using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Tests;

public sealed class ControlTests : ReactiveStage
{
    [Fact]
    public void TheTypewriterNeverShowsHalfATagOrHalfACharacter()
    {
        var label = Document.Root.Add(new Label());
        new Typewriter(label).Type("a<sprite=6>\U0001F33E<3");
        var seen = new List<string>();
        for (var frame = 0; frame < 20; frame++)
        {
            Engine.Step();
            seen.Add(label.Text);
        }

        // The lengths follow the pieces that must appear whole: "a" is 1, the ten characters of
        // the sprite tag make 11, the emoji is two UTF-16 units and makes 13, then "<" and "3"
        // make 14 and 15. A length of 12 would be half the emoji, and 2 to 10 a broken tag.
        Assert.Equal([1, 11, 13, 14, 15], seen.Select(text => text.Length).Where(length => length > 0).Distinct());
    }

    [Fact]
    public void ALockedCellAnswersOnlyThroughItsLock()
    {
        var answers = new List<string>();
        var cell = Document.Root.Add(new TradeItemCell());
        // Three states in turn: locked with no action, locked with an action of its own, and not
        // locked. The first click must therefore leave no answer at all, not even "buy".
        LockOverlayData[] locks = [new(true, "Shut", false, null), new(true, "", true, () => answers.Add("unlock")), default];
        foreach (var state in locks)
        {
            cell.UpdateData(new TradeItemCellData(null, 1, 3, default, state, false, () => answers.Add("buy")));
            Engine.Step();
            Click(cell);
        }

        Assert.Equal(["unlock", "buy"], answers);
    }

    [Fact]
    public void TrackingARewardDoesNotCompleteTheQuestAroundIt()
    {
        var answers = new List<string>();
        var section = Document.Root.Add(new QuestSection());
        section.UpdateData(new QuestSectionData
        {
            HasQuest = true,
            CanComplete = true,
            SectionIsCompleteButton = true,
            ShowTrackButton = true,
            OnTrackReward = () => answers.Add("track"),
            OnComplete = _ => answers.Add("complete"),
        });
        Engine.Step();

        // The button lies inside a section that is itself a complete button, so its click must not
        // reach the section as well. The click on the dialog label then shows that the section
        // does answer elsewhere.
        Click(section.Require<IconButton>("track-button"));
        Click(section.Require<Label>("dialog"));

        Assert.Equal(["track", "complete"], answers);
    }

    /// <summary>
    /// Either an item or a description is enough for the arrow; with neither there is nothing to
    /// point at.
    /// </summary>
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(true, "", true)]
    [InlineData(false, "A pile of coins", true)]
    public void TheArrowOfADealPointsOnlyAtARewardThatShows(bool rewardItem, string description, bool arrowShown)
    {
        var section = Document.Root.Add(new QuestSection());
        section.UpdateData(new QuestSectionData
        {
            HasQuest = true,
            RewardItem = rewardItem ? new InventoryItemData() : null,
            RewardDescription = description,
        });
        Engine.Step();

        Assert.Equal(arrowShown, section.Require<Element>("arrow").IsVisible);
    }

    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(40, 40, 0)]
    public void APressInAListIsAClickUntilItBecomesADrag(float travel, float scrolled, int expectedClicks)
    {
        var clicks = 0;
        // A row of 400 in a list of 300 leaves 100 to scroll, so a drag of 40 is not cut short by
        // the end of the list.
        var list = Document.Root.Add(new ScrollView { Style = { Height = 300 } });
        list.EnableMouseDragScroll();
        var row = list.Add(new Button("Row", () => clicks++) { Style = { Height = 400 } });
        Engine.Step();
        var start = row.ScreenCenter!.Value;

        InputQueue.MouseDown(start);
        InputQueue.MouseMove(start + new Vector2(0, travel));
        InputQueue.MouseUp(start + new Vector2(0, travel));
        Engine.Step(4);

        // A travel of 5 counts as a click and scrolls nothing. A travel of 40 scrolls by the full
        // 40, with no part lost to telling the drag from a click, and the row is not pressed.
        Assert.Equal((scrolled, expectedClicks), (list.ScrollOffset.Y, clicks));
    }

    [Fact]
    public void BigNotificationsPlayInTurnAndTakeNoClicks()
    {
        var state = new NotificationState();
        var manager = new NotificationManager(state);
        // Raised before the presenter exists, so it also checks that a notification already
        // waiting is picked up.
        manager.Raise("Reward: <b>37</b><sprite=6> now");
        Document.Owner.Add<OverlayPresenter>().Init(state, manager, Document);
        manager.Raise("Second");

        Engine.RunFor(1);
        var content = Document.Root.Find("content")!;
        // The bold tags are gone from the text, the sprite is a piece of its own that is not a
        // Label and so gives null, and "now" has lost its leading space.
        Assert.Equal(["Reward: 37", null, "now"], content.Children.Select(piece => (piece as Label)?.Text));
        Assert.Null(Document.Pick(content.WorldBounds.Center));

        Engine.RunFor(2.5);
        // At 3.5 seconds the first notification has gone and the second stands alone, so they did
        // not overlap.
        Assert.Equal("Second", Assert.Single(Document.Root.FindAll<Label>()).Text);

        Engine.RunFor(3);
        Assert.Empty(state.Notifications);
    }
}
