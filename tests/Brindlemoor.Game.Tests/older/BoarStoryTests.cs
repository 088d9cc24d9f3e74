/*
 * Plays the boar event, its quest and the glade region in a fixture world that has a stockpile.
 * xUnit builds a new instance for each case and disposes it afterwards, so stock, event state and
 * quest status do not carry over from one case to the next. An event begins either because a
 * villager stands in the right place or through a direct Trigger call. Answers are then given by
 * clicks, and results are read back from static accessors such as TheGame.Get().
 */
using Steadfold.Events;

namespace Brindlemoor.Tests;

public sealed class BoarStoryTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithStockpile(FixtureWorld.Options);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EnteringTheGladeLeadsThroughTheHuntToAReward()
    {
        var guard = _game.Villagers[0].character;
        // The sword is for the hunt at the end, which the guard has to win before the quest
        // completes.
        guard.Inventory!.AddItem(ItemData.Get("sword"), 1);
        // Nothing here calls Trigger: standing at (8, 5) is what starts the meeting, and the
        // meeting pauses the game.
        guard.Transform.Position = new(8, 5, 0);
        _game.RunUntil(TheGame.Get().IsPaused, seconds: 1);
        Assert.Same(guard.Owner, EventTrigger.Get("meeting")!.GetTriggerer());

        // The first click finishes the typing, and the second closes the message.
        _game.Player.Click("OK", "OK");
        _game.RunUntil(DialoguePanel.Get()!.IsTextAnimCompleted);
        Assert.Contains("Or 10 berries", DialoguePanel.Get()!.text.Text);
        _game.Player.Click("We will face it.");

        var quest = QuestDataDeprecated.Get("boar")!;
        Assert.True(quest.IsActive());
        Assert.False(TheGame.Get().IsPaused());
        Assert.Single(Enemy.GetAll());
        _game.RunUntil(quest.IsCompleted);
        Assert.True(TechManager.Get().IsTechCompleted(TechData.Get("fletching")!));
    }

    [Theory]
    [InlineData(9, 9, true)]
    [InlineData(12, 2, false)]
    public void AnAnswerWorksOnlyWhenItsEventCanRun(int berries, int left, bool stillAsking)
    {
        // The second choice costs 10 berries: 12 leaves 2 and closes the panel, while 9 is too
        // few, so nothing is taken and the question stays open.
        _game.Stock["berry"] = berries;
        EventTrigger.Get("meeting")!.Trigger();
        _game.Player.Click("OK", "OK");

        _game.Player.Click(DialoguePanel.Get()!.choices[1].GetRect());

        Assert.Equal(left, _game.Stock["berry"]);
        Assert.Equal(stillAsking, DialoguePanel.Get()!.IsVisible());
    }

    [Fact]
    public void AnInterruptedEventRunsAgainAfterALoad()
    {
        EventTrigger.Get("meeting")!.Trigger();
        _game.RunFor(1);
        Assert.True(TheGame.Get().Save());

        _game.Restart();

        Assert.Equal("meeting", Steadfold.Events.EventManager.Get()!.GetCurrent()?.id);
    }

    [Fact]
    public void ARegionAnnouncesEveryEntryButOnlyTheLastExit()
    {
        var glade = Region.Get("glade")!;
        var (entries, exits) = (0, 0);
        glade.onEnterRegion += _ => entries++;
        glade.onExitRegion += _ => exits++;
        Character[] both = [_game.Villagers[0].character, _game.AddVillager().character];

        // Two entries are counted at once, but the first exit leaves one villager inside and so
        // stays silent.
        Array.ForEach(both, glade.OnEnter);
        glade.OnExit(both[0]);
        Assert.Equal((2, 0), (entries, exits));
        glade.OnExit(both[1]);

        Assert.Equal(1, exits);
        Assert.True(glade.IsInside(glade.PickRandomPosition()));
        // The XZ check ignores Y, so 99 does no harm.
        Assert.True(glade.IsInsideXZ(new(8, 99, 0)));
        Assert.False(glade.IsInsideXY(new(9.5f, 5, 0)));
    }

    [Fact]
    public void AQuestChangesOnlyFromTheRightStatus()
    {
        var (quests, quest) = (Steadfold.QuestManager.Get()!, QuestDataDeprecated.Get("boar")!);
        List<string> heard = [];
        quests.onQuestStart.Add(_ => heard.Add("start"));
        quests.onQuestCancel.Add(_ => heard.Add("cancel"));
        quests.onQuestComplete.Add(_ => heard.Add("complete"));
        quests.onQuestFail.Add(_ => heard.Add("fail"));

        // Complete is ignored before a start, a cancelled quest may start again, and a failed one
        // accepts neither Complete nor Start, so seven calls raise four events.
        Action[] steps = [quest.Complete, quest.Start, quest.Cancel, quest.Start, quest.Fail, quest.Complete, quest.Start];
        Array.ForEach(steps, step => step());

        Assert.Equal(["start", "cancel", "start", "fail"], heard);
        Assert.True(quest.IsFailed());
    }
}
