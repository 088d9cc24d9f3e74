/*
 * Walks a PathAgent over a Pathfinder's graphs and checks where it goes, how fast, and when it has
 * a path. The constructor scans two graphs of the same size and sets a speed and a goal, so the
 * agent is ready to leave the origin at the first step. Walls are built with mask 1 and close only
 * the first graph, so mask 2 leads straight through them. Tests change the map or the agent
 * between engine steps and read Position after them.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class PathAgentTests : IDisposable
{
    /// <summary>
    /// Off the centre of its cell (5, 0), so that arriving at the point differs from arriving at
    /// the cell.
    /// </summary>
    private static readonly Vector3 s_goal = new(5.3f, 0.2f, 0);

    private readonly TestEngine _engine = new();
    private readonly Pathfinder _service = new SceneObject("Paths").Add<Pathfinder>();
    private readonly PathAgent _agent = new SceneObject("Walker").Add<PathAgent>();

    public PathAgentTests()
    {
        _service.Graphs[0].Scan(16, 16);
        _service.AddGraph("Through walls").Scan(16, 16);
        _agent.MaxSpeed = 3;
        _agent.Destination = s_goal;
    }

    private Vector3 Position => _agent.Transform.Position;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// At 28 the agent covers almost half a cell in a sixtieth of a second, which would show up
    /// corners being cut or the goal being overshot.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(28)]
    public void WalksRoundAWallBuiltAcrossItsWayAndEndsOnTheExactPoint(float speed)
    {
        _agent.MaxSpeed = speed;
        // Two steps set the agent moving on the straight way before the wall goes up, so it has to
        // plan again.
        _engine.Step(2);
        BuildWall(reach: 3);
        for (var frame = 0; frame < 300; frame++)
        {
            // Setting the same goal again each frame must neither stop nor slow the walk; the
            // lower bound on the speed below checks this.
            _agent.Destination = s_goal;
            _engine.Step();
            Assert.True(_service.Graphs[0].At(Position)!.Walkable);
            Assert.InRange(_agent.Velocity.Length(), Position == s_goal ? 0 : speed * 0.7f, speed * 1.001f);
        }
        Assert.Equal((s_goal, Vector3.Zero), (Position, _agent.Velocity));
    }

    /// <summary>
    /// The map, the mask and the goal are touched in each measured frame so that planning is part
    /// of what is measured. The two steps beforehand take the first plan and its one-time costs out
    /// of it.
    /// </summary>
    [Fact]
    public void WalkingAndPlanningAgainAllocateNothing()
    {
        _engine.Step(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            _service.UpdateRegion(new Vector3(3, frame % 2 * 4, 0), 1, graphMask: 1, walkable: frame % 3 == 0);
            _agent.GraphMask = 1 + frame % 2;
            _agent.Destination = s_goal;
            _engine.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the agent did walk, so the zero above is not that of an agent standing still.
        Assert.NotEqual(Vector3.Zero, Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9.6f)]
    [InlineData(40)]
    public void OnRandomMapsItStaysOnWalkableCellsAndEndsOnEveryReachablePoint(float speed)
    {
        var random = new Random(11);
        var graph = _service.Graphs[0];
        graph.Scan(20, 20);
        _agent.MaxSpeed = speed;
        List<NavNode> path = [];
        for (var map = 0; map < 12; map++)
        {
            foreach (var node in graph.Nodes)
            {
                _service.UpdateRegion(node.Position, 1, 1, walkable: random.NextDouble() >= 0.3);
            }
            // A new map may have closed the cell the agent stands on, so it starts from an open
            // one.
            _agent.Teleport(graph.NearestWalkable(Vector3.Zero)!.Position);
            for (var trip = 0; trip < 6; trip++)
            {
                var cell = graph.NearestWalkable(new Vector3(random.Next(-10, 10), random.Next(-10, 10), 0))!;
                var goal = cell.Position + new Vector3(Offset(), Offset(), 0);
                // The graph's own search says whether the trip is possible, and its path is the
                // yardstick for the distance walked.
                var reachable = graph.FindPath(graph.At(Position)!, cell, path);
                var (start, walked) = (Position, 0f);
                _agent.Destination = goal;
                // Leaves time for 400 units at sixty frames a second, whatever the speed. An
                // unreachable goal uses up all of it, which shows that the agent stays where it
                // was.
                for (var frame = 0; frame < 60 * 400 / speed && Position != goal; frame++)
                {
                    var before = Position;
                    _engine.Step();
                    walked += Vector3.Distance(before, Position);
                    Assert.True(graph.At(Position)!.Walkable, $"stepped into the wall at {Position}");
                    Assert.True(_agent.Velocity.Length() <= speed * 1.001f);
                }
                Assert.Equal(reachable, _agent.HasPath);
                Assert.Equal(reachable ? goal : start, Position);

                // No longer than the shortest path through the node centres, with a cell's width for the two ends.
                Assert.True(walked <= path.Zip(path.Skip(1), (a, b) => Vector3.Distance(a.Position, b.Position)).Sum() + 1.3f);
            }
        }

        // At most 0.45 from the centre on each axis, so the goal stays in its cell. An end then
        // lies up to 0.64 from a centre, and two of them make 1.27, just under the 1.3 allowed
        // above.
        float Offset() => (float)(random.NextDouble() - 0.5) * 0.9f;
    }

    [Fact]
    public void AnUnreachableGoalGivesNoPathUntilTheMaskChanges()
    {
        // Rows -8 to 8 take in the full height of the map, -8 to 7, and leave no way round.
        BuildWall(reach: 8);
        _engine.Step(10);
        Assert.Equal((false, Vector3.Zero), (_agent.HasPath, Position));

        // HasPath answers for the new mask at once, without a step in between.
        _agent.GraphMask = 2;
        Assert.True(_agent.HasPath);
        _engine.RunFor(2);
        Assert.Equal(s_goal, Position);
    }

    [Fact]
    public void StopsDeadAndStaysPutEvenInsideAWallButCanWalkOut()
    {
        // At 3 units a second, 55 frames bring the agent to about 2.75, inside column 3, where the
        // wall is then built over it.
        _engine.Step(55);
        // Makes the present position the goal, which must bring the velocity to zero without
        // waiting for a step.
        var stop = _agent.Destination = Position;
        Assert.Equal(Vector3.Zero, _agent.Velocity);
        BuildWall(reach: 3);
        _engine.Step(10);
        Assert.Equal((true, stop), (_agent.HasPath, Position));

        _agent.Destination = Vector3.Zero;
        _engine.RunFor(2);
        Assert.Equal(Vector3.Zero, Position);
    }

    /// <summary>
    /// A speed of zero holds the agent but keeps its path. Off the map there is no cell to plan
    /// from, and setting a goal and stepping must still work there.
    /// </summary>
    [Fact]
    public void APauseKeepsThePathAndATeleportMayLeaveTheMap()
    {
        _agent.MaxSpeed = 0;
        _engine.Step(10);
        Assert.Equal((true, Vector3.Zero), (_agent.HasPath, Position));

        var away = new Vector3(-500, -500, 0);
        (_agent.MaxSpeed, _agent.CanMove) = (3, false);
        _agent.Teleport(away);
        _agent.Destination = s_goal;
        _engine.Step(10);
        Assert.Equal(away, Position);
    }

    /// <summary>
    /// Closes 2 * reach + 1 cells of column 3 on the first graph. A reach of 3 leaves the way round
    /// at rows 4 and -4.
    /// </summary>
    private void BuildWall(int reach)
    {
        for (var y = -reach; y <= reach; y++)
        {
            _service.UpdateRegion(new Vector3(3, y, 0), 1, graphMask: 1, walkable: false);
        }
    }
}
