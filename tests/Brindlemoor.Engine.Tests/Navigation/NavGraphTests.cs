/*
 * Checks a NavGraph's path search, nearest-cell lookups and exploring, mostly against slower or
 * separate answers worked out here. Each test scans the first graph of a Pathfinder to a size,
 * blocks cells through UpdateRegion and then queries it. ReferenceCosts and StepCost restate the
 * movement rules without using the graph's own search, so a change to those rules has to be made
 * here as well.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class NavGraphTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the engine is up before the scene object below
    /// is made.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly Pathfinder _service = new SceneObject("Paths").Add<Pathfinder>();

    private NavGraph Graph => _service.Graphs[0];

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Compares reachability and cost rather than the paths themselves, since several shortest
    /// paths may exist. The seed is fixed, so a failing map comes back on the next run.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(0.3)]
    [InlineData(0.45)]
    public void PathsAreLegalAndAsShortAsABreadthFirstReference(double blockedShare)
    {
        var random = new Random(7);
        List<NavNode> path = [];
        Graph.Scan(17, 12);
        for (var map = 0; map < 40; map++)
        {
            foreach (var node in Graph.Nodes)
            {
                _service.UpdateRegion(node.Position, 1, 1, walkable: random.NextDouble() >= blockedShare);
            }
            // Next excludes its upper bound, so the points run from -8 to 7 and from -6 to 5, all
            // on the 17 by 12 map.
            var start = Graph.NearestWalkable(new Vector3(random.Next(-8, 8), random.Next(-6, 6), 0))!;
            var costs = ReferenceCosts(start);
            foreach (var goal in Graph.Nodes)
            {
                Assert.Equal(costs.ContainsKey(goal), Graph.FindPath(start, goal, path));
                if (costs.TryGetValue(goal, out var cost))
                {
                    Assert.Equal((start, goal), (path[0], path[^1]));
                    // StepCost gives null for an illegal step, so reading its Value throws and
                    // fails the test; the sum thus proves both legality and length. When start and
                    // goal are the same, there are no pairs and the sum is 0.
                    Assert.Equal(cost, path.Zip(path.Skip(1), (a, b) => StepCost(a, b)!.Value).Sum());
                }
            }
        }
    }

    /// <summary>
    /// A width of 46 gives cells -23 to 22, so the far point clamps to (-23, 22). Nearest ignores
    /// walkability and returns the blocked (0, 1). With cells -1 to 1 blocked on both axes, (-2, 0)
    /// is 1.7 away from the last point along x, nearer than (0, 2) or (2, 0).
    /// </summary>
    [Fact]
    public void NearestNodesClampToTheMapAndLookPastBlockedCells()
    {
        Graph.Scan(46, 46);
        _service.UpdateRegion(Vector3.Zero, 3, 1, walkable: false);

        Assert.Equal(new Int2(-23, 22), Graph.Nearest(new Vector3(-500, 500, 0))!.Cell);
        Assert.Equal(new Int2(0, 1), Graph.Nearest(new Vector3(-0.4f, 0.6f, 0))!.Cell);
        Assert.Equal(new Int2(-2, 0), Graph.NearestWalkable(new Vector3(-0.3f, 0.1f, 0))!.Cell);
    }

    /// <summary>
    /// Points on or close to the border between two cells, where a different way of rounding would
    /// put the graph and the TileGrid one cell apart.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f)]
    [InlineData(1.5f, 2.5f)]
    [InlineData(-1.5f, 0.49f)]
    [InlineData(0.51f, -2.51f)]
    public void TheNodeUnderAPointIsTheCellThatTheGridPutsItIn(float x, float y)
    {
        Graph.Scan(10, 10);
        var grid = new SceneObject("Grid").Add<TileGrid>();
        var point = new Vector3(x, y, 0);

        Assert.Equal(grid.WorldToCell(point), Graph.At(point)!.Cell);
        Assert.Equal(grid.WorldToCell(point), Graph.Nearest(point)!.Cell);
    }

    /// <summary>
    /// A diagonal counts as one step, so depth 2 reaches a square of 5 by 5, or 25 cells, and depth
    /// 200 runs out of map at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 25)]
    [InlineData(200, 100)]
    public void ExploringStartsAtTheSeedAndStopsAtTheDepth(int depth, int count)
    {
        Graph.Scan(10, 10);
        List<NavNode> reached = [];
        Graph.Explore(Graph.At(Vector3.Zero)!, depth, reached);

        // The larger of the two distances is the number of steps from the seed on an open map. The
        // list must already be in that order, nearest ring first.
        var steps = reached.ConvertAll(node => Math.Max(Math.Abs(node.Cell.X), Math.Abs(node.Cell.Y)));
        Assert.Equal(count, reached.Count);
        Assert.Equal(steps.Order(), steps);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(200)]
    public void TheFirstGoalReachedIsTheOneThatExploringListsFirst(int depth)
    {
        Graph.Scan(10, 10);
        var start = Graph.At(Vector3.Zero)!;
        List<NavNode> reached = [];
        Graph.Explore(start, depth, reached);

        // A hundred nodes give 33 groups of three and one of a single node. Where no goal lies
        // within the depth, Find gives null and FirstReached must too.
        foreach (var goals in Graph.Nodes.Chunk(3))
        {
            Assert.Same(reached.Find(goals.Contains), Graph.FirstReached(start, depth, goals));
        }
    }

    [Fact]
    public void SearchesOnALargeMapAllocateNothing()
    {
        var random = new Random(3);
        Graph.Scan(72, 72);
        foreach (var node in Graph.Nodes)
        {
            _service.UpdateRegion(node.Position, 1, 1, walkable: random.NextDouble() >= 0.3);
        }
        var (start, goal) = (Graph.NearestWalkable(new(-36, -36, 0))!, Graph.NearestWalkable(new(35, 35, 0))!);
        NavNode[] goals = [goal, Graph.NearestWalkable(new(0, 30, 0))!];
        // Sized for the whole map up front, so that growing the lists cannot show up as an
        // allocation.
        List<NavNode> path = new(Graph.Nodes.Count), reached = new(Graph.Nodes.Count);
        // The first round lets one-time costs, such as buffers and compilation, fall outside the
        // measurement.
        Search();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Search();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a search that allocates nothing because it found nothing: an empty path
        // is accepted only where the goal is out of reach.
        Assert.True(path.Count > 0 || !start.CanReach(goal));

        void Search()
        {
            // Closing and reopening a cell changes the map before each round, so the work that
            // follows a change is measured as well.
            _service.UpdateRegion(new(0, 0, 0), 1, 1, walkable: false);
            _service.UpdateRegion(new(0, 0, 0), 1, 1, walkable: true);
            Graph.FindPath(start, goal, path);
            Graph.Explore(start, 200, reached);
            Graph.FirstReached(start, 200, goals);
            Graph.NearestWalkable(new(-500, 7.3f, 0));
            _ = start.Area;
        }
    }

    /// <summary>
    /// Queues a node again whenever a cheaper way to it turns up, because steps cost 5 or 7 and the
    /// first visit need not be the cheapest. Costs only fall, so the loop ends. An illegal step
    /// makes the sum null, which fails the pattern.
    /// </summary>
    private Dictionary<NavNode, int> ReferenceCosts(NavNode start)
    {
        var costs = new Dictionary<NavNode, int> { [start] = 0 };
        var queue = new Queue<NavNode>([start]);
        while (queue.TryDequeue(out var node))
        {
            foreach (var next in Graph.Nodes)
            {
                if (costs[node] + StepCost(node, next) is { } cost && cost < costs.GetValueOrDefault(next, int.MaxValue))
                {
                    costs[next] = cost;
                    queue.Enqueue(next);
                }
            }
        }
        return costs;
    }

    /// <summary>
    /// A diagonal needs both cells beside it open, so corners are not cut: from (0, 0) to (1, 1),
    /// both (0, 1) and (1, 0) must be walkable. For a straight step those two cells are simply the
    /// start and the end. The costs 5 and 7 approximate 1 to the square root of 2.
    /// </summary>
    private int? StepCost(NavNode from, NavNode to)
    {
        var step = to.Cell - from.Cell;
        var legal = Math.Max(Math.Abs(step.X), Math.Abs(step.Y)) == 1 && to.Walkable
            && Graph.At(new Vector3(from.Cell.X, to.Cell.Y, 0))!.Walkable
            && Graph.At(new Vector3(to.Cell.X, from.Cell.Y, 0))!.Walkable;
        return legal ? (step.X == 0 || step.Y == 0 ? 5 : 7) : null;
    }
}
