/*
 * Drives the event manager with small events built in code instead of authored ones. The Event
 * helper hangs a trigger under the manager, with its own conditions and effects on the holder and
 * further ones on child lines. Triggered events then play out as the game runs, and the
 * constructor's listener notes the id of each one that starts, so order can be compared as a list.
 * Times are chosen just before and just after the moment at which a wait should end.
 */
using Steadfold.Events;
using Manager = Steadfold.Events.EventManager;
using Operator = Steadfold.Events.NarrativeConditionOperator;

namespace Brindlemoor.Tests;

public sealed class ScriptedEventTests : IDisposable
{
    private readonly TestGame _game = new(FixtureWorld.Options);
    private readonly List<string> _started = [];

    /// <summary>
    /// Field initializers run before the constructor body, so the game and its manager already
    /// exist here.
    /// </summary>
    public ScriptedEventTests() => Events.onEventStart += trigger => _started.Add(trigger.id);

    private static Manager Events => Manager.Get()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WaitingEventsRunInSceneOrderOnceTheWaitsAreOver()
    {
        var (first, second) = (Event("first"), Event("second"));
        Event("slow", [Wait(1), Wait(2)]).TriggerImmediately();
        // Triggered in the reverse of their scene order, to show that the order of the calls does
        // not count.
        second.Trigger();
        first.Trigger();

        // The waits add up to 3 seconds: at 2.9 only the slow event has started, and by 3.3 both
        // waiting ones have run.
        _game.RunFor(2.9);
        Assert.Equal(["slow"], _started);
        _game.RunFor(0.4);

        Assert.Equal(["slow", "first", "second"], _started);
        // Having run once, an event is used up unless its trigger limit says otherwise.
        Assert.False(first.AreConditionsMet());
    }

    [Fact]
    public void AnEventThatStartsAnotherLeavesItNoneOfItsLines()
    {
        var inner = Event("inner", [Wait(1)]);
        var outer = Event("outer", [Start(inner)], [new DialogueMessage()]);

        outer.TriggerImmediately();
        Assert.Equal("inner", SaveEventData.Get().current_event);
        // The inner wait lasts 1 second: it still holds at 0.9, and by 1.4 nothing runs, so the
        // outer line's message was dropped.
        _game.RunFor(0.9);
        Assert.Same(inner, Events.GetCurrent());
        _game.RunFor(0.5);

        Assert.False(Events.IsRunning());
    }

    [Fact]
    public void ALineThatStartsAnotherEventKeepsItsMessageToItself()
    {
        Event("outer", [], [Start(Event("inner")), new DialogueMessage()]).TriggerImmediately();

        _game.RunFor(0.2);

        Assert.Equal(["outer", "inner"], _started);
        Assert.Null(Events.GetCurrentMessage());
    }

    [Fact]
    public void AFailingLineIsSkippedAndAMessageReplacesItsLinesWaits()
    {
        // A condition without a type holds by default, so asking for false makes it fail and its
        // line is passed over.
        var never = new EventCondition { oper2 = NarrativeConditionOperator2.IsFalse };
        var shown = new DialogueMessage { pause = 1 };
        // The wait of 50 seconds shares a line with a message and is therefore not waited for: the
        // message is up within 2 seconds.
        Event("talk", [], [never, new DialogueMessage()], [Wait(50), shown]).TriggerImmediately();
        _game.RunFor(2);
        Assert.Same(shown, Events.GetCurrentMessage());

        Events.StopDialogue();
        // After the dialogue stops, the message's own pause of 1 second keeps the event running:
        // still at 0.9, no longer at 1.2.
        _game.RunFor(0.9);
        Assert.True(Events.IsRunning());
        _game.RunFor(0.3);

        Assert.False(Events.IsRunning());
    }

    [Fact]
    public void AnIntervalEventRunsAtOnceAndThenByTheGameClockEachTimeWithItsFollower()
    {
        var (hourly, follower) = (Event("hourly"), Event("follower"));
        (hourly.trigger_type, hourly.trigger_value) = (Steadfold.Events.EventType.Interval, 1);
        (follower.trigger_type, follower.trigger_target) = (Steadfold.Events.EventType.AfterEvent, hourly.Owner);
        // A limit of 0 means no limit; without it neither event could run a second time.
        hourly.trigger_limit = follower.trigger_limit = 0;
        var start = TheGame.Get().GetTimestamp();

        // Runs fall at 0 and 1 on the game clock, so stopping just past 1.5 gives two rounds.
        _game.RunUntil(() => TheGame.Get().GetTimestamp() > start + 1.5f);

        Assert.Equal(["hourly", "follower", "hourly", "follower"], _started);
    }

    [Fact]
    public void ConditionsCompareWhatTheyFindWithWhatIsAuthored()
    {
        SaveEventData.Get().SetCustomInt("three", 3);
        // Less on text is not alphabetical order: "Roan" sorts after "A", and yet that case is
        // met.
        SaveEventData.Get().SetCustomString("name", "Roan");
        // Weekdays count from 1 to 7, so day 14 is weekday 7 and not 0.
        SaveData.Get().day = 14;
        // Asking for false does not simply flip the answer. A region that does not exist counts as
        // not entered, so that case is met, but a quest condition without a quest fails even in
        // this form.
        const NarrativeConditionOperator2 Not = NarrativeConditionOperator2.IsFalse;
        (bool Met, EventCondition Condition)[] cases =
        [
            (true, new() { type = NarrativeConditionType.CustomInt, target_id = "three", oper = Operator.Greater, value_int = 2 }),
            (false, new() { type = NarrativeConditionType.CustomInt, target_id = "three", oper = Operator.Less, value_int = 3 }),
            (true, new() { type = NarrativeConditionType.CustomString, target_id = "name", oper = Operator.Less, value_string = "A" }),
            (false, new() { type = NarrativeConditionType.CustomString, target_id = "name", oper = Operator.LessEqual }),
            (true, new() { type = NarrativeConditionType.WeekDay, value_int = 7 }),
            (true, new() { type = NarrativeConditionType.InsideRegion, target_id = "nowhere", oper2 = Not }),
            (false, new() { type = NarrativeConditionType.QuestActive, oper2 = Not }),
            (false, new() { type = NarrativeConditionType.HasTech, value_data = TechData.Get("drill"), oper2 = Not }),
        ];

        Assert.Equal(cases.Select(each => each.Met), cases.Select(each => each.Condition.IsMet()));
    }

    [Fact]
    public void EffectsPassObjectsAndNumbersOnToEachOtherAndToMessages()
    {
        var glade = new EventTarget { type = TargetType.Region, target_id = "glade" };
        // Names no object yet: it is resolved when an effect runs, so it can be written before the
        // plank exists.
        var created = new EventTarget { type = TargetType.LastCreated };
        EventEffect.TriggerAll(
        [
            new() { type = NarrativeEffectType.Create, value_data = ItemData.Get("plank"), value_target = glade },
            new() { type = NarrativeEffectType.SetCustomTarget, target_id = "gift", value_target = created },
            new() { type = NarrativeEffectType.SetCustomFloat, target_id = "sum", value_float = 1.25f },
            new() { type = NarrativeEffectType.SetCustomFloat, target_id = "sum", value_float = 1.25f },
        ]);
        var drop = Assert.Single(Item.GetAll());
        Assert.Same(drop.Owner, Events.GetCustomTarget("gift"));
        // The float effect adds to what is stored, 1.25 + 1.25 = 2.5, while an unset int reads as
        // 0 and an unset text as nothing.
        Assert.Equal("2.5 0 <>", EventTool.ReplaceCodes("[f:sum] [i:unset] <[x:sum]>"));

        new EventEffect { type = NarrativeEffectType.Destroy, value_target = created }.Trigger();
        _game.Step(2);

        Assert.False(drop.Exists());
    }

    private static EventEffect Wait(float seconds) => new() { type = NarrativeEffectType.Wait, value_float = seconds };

    /// <summary>
    /// The effect takes the scene object that holds the trigger, not the trigger itself.
    /// </summary>
    private static EventEffect Start(EventTrigger other) =>
        new() { type = NarrativeEffectType.StartEvent, value_object = other.Owner };

    /// <summary>
    /// Parts in own belong to the event as a whole, and each further array becomes a child line, in
    /// the order given. Holders are added under the manager as they are made, so the order of the
    /// calls to this method is the scene order.
    /// </summary>
    private static EventTrigger Event(string id, Component[]? own = null, params Component[][] lines)
    {
        var holder = new SceneObject(id, Events.Transform);
        Array.ForEach(own ?? [], part => holder.Add(part));
        foreach (var parts in lines)
        {
            var line = new SceneObject("Line", holder.Transform);
            Array.ForEach(parts, part => line.Add(part));
        }
        return holder.Add(new EventTrigger { id = id });
    }
}
