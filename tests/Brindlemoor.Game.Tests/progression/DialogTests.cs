/*
 * Tests which line a villager speaks next, when it appears and what ends it. Lines are tied to
 * tutorial steps or queued by level-ups, and the manager shows one at a time, leaving a minimum
 * gap after a line closes. The fixture starts with no step open, so a test reopens the steps it
 * needs and runs the game until a line is active. Closing, completing the step or following its
 * goal then takes the line away, and only an unfinished step brings it back.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile();

    public void Dispose() => _game.Dispose();

    private static DialogManager Dialogs => DialogManager.Instance;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    [Fact]
    public void TheBuiltInLinesWaitInOrderOfUrgency()
    {
        Assert.Equal(
            [
                "dialog/king", "dialog/buy_book", "dialog/invite_trader", "dialog/place_trader", "dialog/join",
                "dialog/chop", "dialog/two_places", "dialog/increase_mood", "dialog/less_jobs",
            ],
            Dialogs.Dialogs.Select(dialog => dialog.textKey));
    }

    [Fact]
    public void TheMostUrgentLineComesFirstAndTheNextWaitsItsTurn()
    {
        // Reopened with the less urgent step first, so that the order of opening cannot explain
        // the result.
        Reopen(Tutorial.BuyBook);
        Reopen(Tutorial.MentionKing);
        _game.RunUntil(() => Dialogs.ActiveDialog is not null, seconds: 5);
        var king = Dialogs.ActiveDialog!;
        Assert.Equal("dialog/king", king.textKey);
        Assert.Equal($"\"{Translator.Get("dialog/king")}\"", UIManager.Instance.DialogArea.DialogText.Text);
        Assert.Same(_game.Villagers[^1].character, king.ToUIData().Speaker);

        // A waiting line does not push out the one on the screen, however long that stays.
        _game.RunFor(5);
        Assert.Same(king, Dialogs.ActiveDialog);

        // Closing this line also completes its tutorial step, so it does not come back.
        UIManager.Instance.DialogArea.Close();
        Assert.True(Tutorials.IsComplete(Tutorial.MentionKing));
        Assert.Null(Dialogs.ActiveDialog);
        // Checked just before the gap ends and again 0.2 seconds after it.
        _game.RunFor(MinimumGap() - 0.1);
        Assert.Null(Dialogs.ActiveDialog);
        _game.RunFor(0.3);
        Assert.Equal("dialog/buy_book", Dialogs.ActiveDialog?.textKey);

        // Completing the step elsewhere removes its line without a click on close.
        Tutorials.Complete(Tutorial.BuyBook);
        _game.Step();
        Assert.Null(Dialogs.ActiveDialog);
    }

    [Theory]
    [InlineData(SkillType.Farming, 5, false)]
    [InlineData(SkillType.Farming, 10, true)]
    [InlineData(SkillType.Gathering, 10, false)]
    [InlineData(SkillType.Gathering, 5, true)]
    [InlineData(SkillType.Cooking, 5, true)]
    [InlineData(SkillType.Cooking, 7, false)]
    [InlineData(SkillType.Building, 30, true)]
    public void ANewTierOfASkillIsAnnounced(SkillType type, int level, bool announced)
    {
        var villager = _game.Villagers[0];
        var skill = villager.Skills.Get(type)!;

        // The event is handed over directly, so the level is just the number in it and the skill
        // itself stays as it was. Tiers differ by skill: 10 is announced for farming but not for
        // gathering, and 5 the other way round.
        Dialogs.OnLevelUpEvent(new LevelUpEvent(villager, skill, level));

        Assert.Equal(announced ? 1 : 0, Dialogs.LevelUpDialogQueue.Count);
    }

    [Fact]
    public void ALevelUpLineWaitsForTheTutorialsAndIsShownOnceWithoutQuotes()
    {
        var villager = _game.Villagers[0];
        var skill = villager.Skills.Get(SkillType.Cooking)!;
        Dialogs.OnLevelUpEvent(new LevelUpEvent(villager, skill, 10));
        // Opened after the level-up was queued, and still shown before it.
        Reopen(Tutorial.MentionKing);

        _game.RunUntil(() => Dialogs.ActiveDialog is not null, seconds: 5);
        Assert.Equal("dialog/king", Dialogs.ActiveDialog!.textKey);
        Tutorials.Complete(Tutorial.MentionKing);
        _game.RunUntil(() => Dialogs.ActiveDialog is LevelUpDialog, seconds: 5);

        // The entry leaves the queue when it is shown, not when it is closed.
        Assert.Empty(Dialogs.LevelUpDialogQueue);
        Assert.Equal(Translator.Get("leveled_up_enough", skill.nameVerb, skill.nameTargetNoun), Dialogs.ActiveDialog.GetFormattedText());
        Assert.Same(villager.character, Dialogs.ActiveDialog.ToUIData().Speaker);
        Assert.DoesNotContain('"', Dialogs.ActiveDialog.GetFormattedText());
        UIManager.Instance.DialogArea.Close();
        // Longer than the gap between lines, so a repeat would have appeared by now.
        _game.RunFor(6);
        Assert.Null(Dialogs.ActiveDialog);
    }

    [Fact]
    public void ALineThatComesBackWhileItsGoalIsFollowedLeavesThePipsOnTheWay()
    {
        Reopen(Tutorial.MarkWood);
        _game.RunUntil(() => Dialogs.ActiveDialog?.textKey == "dialog/chop", seconds: 10);
        var area = UIManager.Instance.DialogArea;
        Assert.True(area.PanButton.IsPipVisible);

        // Following the goal closes the line but leaves the step open, which is why the line
        // returns below.
        _game.Player.Click(area.PanButton.Require<Box>());
        var goal = TrackManager.Target;
        Assert.Same(Dialogs.ChopButtonData, goal.buttonData);
        Assert.Null(Dialogs.ActiveDialog);

        _game.RunUntil(() => Dialogs.ActiveDialog?.textKey == "dialog/chop", seconds: 10);
        // The returning line must not replace the goal being followed, nor light the pip on its
        // own button again.
        Assert.Equal(goal, TrackManager.Target);
        Assert.False(area.PanButton.IsPipVisible);

        // With no goal followed, the line that comes back becomes the target itself.
        TrackManager.Target = default;
        UIManager.Instance.DialogArea.Close();
        _game.RunUntil(() => Dialogs.ActiveDialog?.textKey == "dialog/chop", seconds: 10);
        Assert.Same(Dialogs.ActiveDialog, TrackManager.Target.Dialog);
    }

    [Fact]
    public void ALineWithNobodyToSpeakItWaits()
    {
        // Its condition holds and it is placed first, so the missing speaker is the only thing
        // that keeps it back. It also stays in the list despite removeWhenClosed, because it was
        // never shown and so never closed.
        var shown = new Dialog("dialog/king", () => default, 0, () => true, getSpeaker: () => null, removeWhenClosed: true);
        Dialogs.Dialogs.Insert(0, shown);
        _game.RunFor(6);
        Assert.Null(Dialogs.ActiveDialog);
        Assert.Contains(shown, Dialogs.Dialogs);
    }

    // More than the pause between lines, and at least the time in the interface's state.
    private static double MinimumGap() => DialogManager.MIN_TIME_BETWEEN_DIALOGS;

    /// <summary>
    /// Copies the step's record with only its state changed and stores the copy, so the rest of its
    /// data is kept.
    /// </summary>
    private static void Reopen(Tutorial step) =>
        Tutorials.TutorialData[step] = Tutorials.TutorialData[step] with { State = TutorialState.Active };
}
