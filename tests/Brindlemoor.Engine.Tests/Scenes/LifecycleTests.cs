/*
 * Checks the order in which objects, components, scenes, signals and routines are created, run and
 * destroyed. Diarist components write their callbacks into the static Diary, and Expect compares
 * it with the exact lines since the last check and empties it. Spawned objects come from the YAML
 * in Content, which names the component classes nested at the end of the class. Most tests act
 * first and then call Step, because starts, updates, scene loads and deferred destruction wait for
 * a frame.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private const string Content = """
        Family:
          components: { Diarist: { Other: "@Child" } }
          children:
            Child: { components: { Diarist: {} } }
            Asleep: { active: false, components: { Diarist: {} } }
        Village:
          children:
            A: { components: { Diarist: {} } }
            B: { components: { Diarist: {}, Mayor: {} } }
            C: { components: { Keeper: {} } }
        """;

    /// <summary>
    /// Static because the engine builds the Diarists from content and cannot be handed a list.
    /// xUnit runs the tests of one class one after another, so they can share it once the
    /// constructor has emptied it.
    /// </summary>
    private static readonly List<string> Diary = [];
    private readonly TestEngine _engine = new(Content);

    public LifecycleTests() => Diary.Clear();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void CreationIsImmediateStartWaitsAndInactiveObjectsWaitWithBoth()
    {
        var family = TestEngine.Spawn("Family");
        // Parents come before children, each created and enabled in turn. The reference to Child
        // is already set in Family's create, although Child's own create has yet to run. Asleep
        // writes nothing.
        Expect("Family create, sees Child", "Family enable", "Child create", "Child enable");

        _engine.Step();
        // All starts come before the first update.
        Expect("Family start", "Child start", "Family update", "Child update");

        // Switching Asleep on gives it the create and enable it had missed, followed by a start
        // before the updates of the next step.
        family.Transform.Find("Child")!.Owner.Active = false;
        family.Transform.Find("Asleep")!.Owner.Active = true;
        _engine.Step();
        Expect("Child disable", "Asleep create", "Asleep enable", "Asleep start", "Family update", "Asleep update");
    }

    [Fact]
    public void DestructionIsDeferredRunsOnceAndLeavesTheObjectMissing()
    {
        var family = TestEngine.Spawn("Family");
        var child = family.Transform.Find("Child")!.Get<Diarist>()!;
        // Destroying twice must write one line per object, and the child counts as existing until
        // the step has run.
        family.Destroy();
        family.Destroy();
        Assert.True(child.Exists());

        _engine.Step();

        Assert.Equal(["Family destroyed", "Child destroyed"], Diary.Where(line => line.EndsWith("destroyed")));
        Assert.False(child.Exists());
        // A reference kept to a destroyed object throws when used, so callers have to ask Exists
        // first.
        Assert.Throws<InvalidOperationException>(() => child.Transform);
        Assert.Throws<InvalidOperationException>(family.Get<Diarist>);
    }

    [Fact]
    public void ASceneIsCreatedAnnouncedAndStartedInOrderAndTakesOnlyItsOwnWithIt()
    {
        Scene.Loaded.Add(scene => Diary.Add($"{scene.Name} loaded"));
        Scene.Load("Village");
        // Loading waits for the next step, so nothing has been written yet.
        Expect();
        _engine.Step();
        // Loaded is raised after all objects are created and before any of them starts. No update
        // lines appear: the scene's objects do not update in the step that loads it.
        Expect("A create", "A enable", "B create", "B enable", "Village loaded", "A start", "B start");
        var (mayor, keeper) = (Mayor.Instance, Keeper.Instance);
        Assert.Equal("Village/B", mayor.Owner.AuthoredPath);

        // Loading the same scene again replaces its Mayor with a new one, while the Keeper lives
        // on and the new scene's own Keeper does not stay beside it.
        Scene.Load("Village");
        _engine.Step();

        Assert.Contains("A unloaded", Diary);
        Assert.False(mayor.Exists());
        Assert.True(Mayor.Existing.Exists());
        Assert.Same(keeper, Assert.Single(Scene.FindAll<Keeper>()));
    }

    [Fact]
    public void ASingletonIsCreatedOnlyWhenAskedFor()
    {
        Assert.Null(Mayor.Existing);
        // Arguments are evaluated from left to right, so Instance creates the singleton before
        // Existing is read.
        Assert.Same(Mayor.Instance, Mayor.Existing);
    }

    /// <summary>
    /// The template's components can be inspected, but no callback runs on them, neither now nor in
    /// a step.
    /// </summary>
    [Fact]
    public void ATemplateAnswersQueriesWithoutRunningAnything()
    {
        Assert.NotNull(Assets.Named<Template>("Family")!.Get<Diarist>());
        _engine.Step();
        Expect();
    }

    [Fact]
    public void AFailingCallbackIsReportedAndTheFrameGoesOn()
    {
        // Made first so that it fails before the Diarist's turn; the update of "Good" shows that
        // the frame went on.
        new SceneObject("Bad").Add<Thrower>();
        new SceneObject("Good").Add<Diarist>();

        _engine.Step();

        Assert.Contains("Good update", Diary);
        Assert.Single(_engine.TakeErrors());
    }

    [Fact]
    public void ListenersAndRoutinesThatFailAreReportedAndTheRestRun()
    {
        var signal = new Signal();
        signal.Add(() => throw new InvalidOperationException());
        signal.Add(() => Diary.Add("second listener"));
        // Run goes as far as the first yield at once, so the routine fails only in the step.
        // Together with the failing listener that makes two errors.
        new SceneObject("Runner").Add<Diarist>().Run(Fail());
        signal.Raise();
        _engine.Step();

        Assert.Equal(["Runner create", "Runner enable", "second listener", "Runner start", "Runner update"], Diary);
        Assert.Equal(2, _engine.TakeErrors().Count);

        static IEnumerator<Wait> Fail()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException();
        }
    }

    /// <summary>
    /// DestroyNow needs no step, and a second call does nothing. Hash and equality must survive it,
    /// or a dictionary could no longer find or remove the entry. The closing step shows that a
    /// frame copes with the object gone.
    /// </summary>
    [Fact]
    public void AnObjectDestroyedAtOnceIsGoneYetStillAKey()
    {
        var family = TestEngine.Spawn("Family");
        var seen = new Dictionary<SceneObject, int> { [family] = 1 };

        family.DestroyNow();
        family.DestroyNow();

        Assert.Equal(["Family destroyed", "Child destroyed"], Diary.Where(line => line.EndsWith("destroyed")));
        Assert.False(family.Exists());
        Assert.Equal(1, seen[family]);
        Assert.True(seen.Remove(family));
        _engine.Step();
    }

    /// <summary>
    /// A routine runs to its first yield inside Run, which is why all four names are there before
    /// any step. Those waiting for the next frame resume in the order they were started.
    /// </summary>
    [Fact]
    public void RoutinesRunAtOnceResumeInOrderAndDieWithTheirComponent()
    {
        var (kept, doomed) = (Mayor.Instance, new SceneObject("Doomed").Add<Keeper>());
        kept.Run(Tell("slow", Wait.Seconds(1)));
        kept.Run(Tell("first", Wait.NextFrame));
        kept.Run(Tell("second", Wait.NextFrame));
        doomed.Run(Tell("never", Wait.Seconds(0.5f)));
        Expect("slow", "first", "second", "never");

        // Detaching ends the component's routines. Its half second would pass within the second
        // run below, yet "never done" is not written.
        doomed.Detach();
        _engine.Step();
        Expect("first done", "second done");
        _engine.RunFor(1);
        Expect("slow done");

        static IEnumerator<Wait> Tell(string name, Wait wait)
        {
            Diary.Add(name);
            yield return wait;
            Diary.Add($"{name} done");
        }
    }

    [Fact]
    public void IdleObjectsAreNeverTickedAndCostAFrameNothing()
    {
        // Idle overrides only OnStart, so it has no reason to be visited in a frame.
        for (var i = 0; i < 5000; i++)
        {
            new SceneObject("Idle").Add<Idle>();
        }
        var busy = new SceneObject("Busy").Add<Busy>();
        // Gets the starts and other one-time work done before measuring.
        _engine.Step(2);
        // Would be in the thousands if the idle objects were visited.
        Assert.Equal(2, Runtime.Get<Stage>().Ticked);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two steps before the measurement and ten within it make 12 in each pass.
        Assert.Equal((12, 12), (busy.Updates, busy.LateUpdates));
    }

    [Fact]
    public void ARestingComponentSitsOutBothPassesUntilWokenAndKeepsItsPlaceInTheScene()
    {
        var sleeper = new SceneObject("Sleeper").Add<Sleeper>();
        _engine.Step();
        Assert.Equal((1, 1), (sleeper.Updates, sleeper.LateUpdates));

        sleeper.Nap();
        _engine.Step(3);
        // Switching the object off and on must not wake a resting component; only Wake does.
        sleeper.Owner.Active = false;
        sleeper.Owner.Active = true;
        _engine.Step(2);
        Assert.Equal((1, 1), (sleeper.Updates, sleeper.LateUpdates));
        Assert.True(sleeper.IsLive);

        // Waking twice must not enter it twice: two steps add 2, not 4.
        sleeper.Rouse();
        sleeper.Rouse();
        _engine.Step(2);
        Assert.Equal((3, 3), (sleeper.Updates, sleeper.LateUpdates));

        // Woken again before the pass that would drop it, it simply goes on.
        sleeper.Nap();
        sleeper.Rouse();
        _engine.Step();
        Assert.Equal((4, 4), (sleeper.Updates, sleeper.LateUpdates));
    }

    [Fact]
    public void CountingATagAgreesWithFindingItThroughEveryChange()
    {
        var parent = new SceneObject("Parent") { Tag = "Rock" };
        var child = new SceneObject("Child", parent.Transform) { Tag = "Rock" };
        var other = new SceneObject("Other") { Tag = "Tree" };
        var template = Assets.Named<Template>("Family")!;
        // The prototype is not part of the scene, so its tag must not be counted.
        template.Prototype.Tag = "Rock";
        var kept = new SceneObject("Kept") { Tag = "Rock" };
        kept.KeepAcrossScenes();
        List<int> counts = [];
        // Holds the count against a full search at every stage, and keeps it so that the two
        // cannot be wrong together unnoticed.
        void Check()
        {
            Assert.Equal(Scene.FindByTag("Rock").Count, Scene.CountByTag("Rock"));
            counts.Add(Scene.CountByTag("Rock"));
        }

        Check();
        parent.Active = false;
        Check();
        parent.Active = true;
        child.Tag = "Tree";
        other.Tag = "Rock";
        Check();
        // The new instance adds nothing to the count, although the prototype's tag was set above.
        template.Instantiate();
        Check();
        parent.Destroy();
        Check();
        _engine.Step();
        Check();
        new SceneObject("Late").Destroy();
        other.DestroyNow();
        // Tagging an object that is already destroyed must not bring it back into the count.
        other.Tag = "Rock";
        Check();
        Scene.Load("Village");
        _engine.Step();
        Check();

        // In turn: parent, child and kept; kept alone while the parent is off, which hides the
        // child too; parent, other and kept; the same after the instance; the same while the
        // destruction waits; two after the step; kept alone once other is gone; and kept again
        // after the scene change.
        Assert.Equal([3, 1, 3, 3, 3, 2, 1, 1], counts);
    }

    [Fact]
    public void ALongSleepIsNotFrameTime()
    {
        // The clock jumps by 3600 and one frame is run directly. Delta must be capped at
        // LongestFrame, so that movement does not leap after a pause.
        _engine.Time.Advance(3600);
        Runtime.Step();
        Assert.Equal(Clock.LongestFrame, Clock.Delta);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlaceAndFollowsTheNewParent()
    {
        var (parent, child) = (new SceneObject("Parent").Transform, new SceneObject("Child").Transform);
        (parent.Position, parent.Angle, parent.LocalScale) = (new(1, 0, 0), 90, new(2));
        // Seen from the parent at (1, 0), the child is 2 up. Undoing the turn of 90 degrees gives
        // (2, 0), and undoing the scale of 2 gives (1, 0), the local position expected below.
        child.Position = new(1, 2, 0);

        child.SetParent(parent);
        parent.Position += Vector3.UnitX;

        Assert.True(Vector3.Distance(Vector3.UnitX, child.LocalPosition) < 1e-5f);
        Assert.True(Vector3.Distance(new(2, 2, 0), child.Position) < 1e-5f);
        // The world angle stays 0 although the parent is turned by 90.
        Assert.Equal(0, child.Angle, 3);
    }

    /// <summary>
    /// Compares exactly, so an unexpected extra line fails too, and a call without lines asserts
    /// that nothing was written.
    /// </summary>
    private static void Expect(params string[] lines)
    {
        Assert.Equal(lines, Diary);
        Diary.Clear();
    }

    private sealed class Mayor : SceneSingleton<Mayor>;

    private sealed class Keeper : PersistentSingleton<Keeper>;

    private sealed class Idle : Component
    {
        protected override void OnStart() => Transform.Position = Vector3.One;
    }

    /// <summary>
    /// Left unsealed because Sleeper inherits the counters.
    /// </summary>
    private class Busy : Component
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        protected override void OnUpdate() => Updates++;

        protected override void OnLateUpdate() => LateUpdates++;
    }

    /// <summary>
    /// Opens the component's protected Rest and Wake to the test.
    /// </summary>
    private sealed class Sleeper : Busy
    {
        public void Nap() => Rest();

        public void Rouse() => Wake();
    }

    private sealed class Thrower : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException();
    }

    private sealed class Diarist : Component
    {
        public Diarist? Other { get; set; }

        /// <summary>
        /// Other is read here to show whether references are set before create runs.
        /// </summary>
        protected override void OnCreate() => Note(Other is null ? "create" : $"create, sees {Other.Owner.Name}");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnDisable() => Note("disable");

        /// <summary>
        /// Tells an object destroyed on its own from one that goes down with its scene, whose
        /// IsLoaded is false by then.
        /// </summary>
        protected override void OnDestroy() => Note(Transform.Owner.Scene.IsLoaded ? "destroyed" : "unloaded");

        private void Note(string what) => Diary.Add($"{Owner.Name} {what}");
    }
}
