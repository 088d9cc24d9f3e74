/*
 * Times searches between the first and last nodes of a square graph. CornerToCorner scans one
 * graph, blocks its cells anew for each map, and pools the times of all the maps into a single
 * median, here over 20 x 25 = 500 searches.
 */
using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>Paths from corner to corner of the largest map, with 30% of its cells blocked at random.</summary>
internal static class PathFigure
{
    private const int Side = 72;
    private const double BlockedShare = 0.3;
    private const int Maps = 20;
    private const int SearchesPerMap = 25;

    /// <summary>The median time of one search, over maps on which the far corner can be reached.</summary>
    public static double CornerToCorner(int seed)
    {
        var random = new Random(seed);
        var owner = new SceneObject("Bench paths");
        try
        {
            var service = owner.Add<Pathfinder>();
            var graph = service.Graphs[0];
            graph.Scan(Side, Side);
            var (first, last) = (graph.Nodes[0], graph.Nodes[^1]);
            List<NavNode> path = [];
            List<double> times = [];
            for (var map = 0; map < Maps;)
            {
                foreach (var node in graph.Nodes)
                {
                    // The two ends stay walkable and draw no random number. Another cell is open
                    // when its draw, from 0 up to but not including 1, is at least 0.3.
                    var corner = node == first || node == last;
                    service.UpdateRegion(node.Position, 1, 1, walkable: corner || random.NextDouble() >= BlockedShare);
                }
                // This search is not timed. If it finds no way through, the map is not counted,
                // and the cells are blocked again with the next numbers of the same random
                // sequence.
                if (!graph.FindPath(first, last, path))
                {
                    continue;
                }
                map++;
                for (var i = 0; i < SearchesPerMap; i++)
                {
                    var started = Stopwatch.GetTimestamp();
                    graph.FindPath(first, last, path);
                    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
            }
            return Samples.Median(times);
        }
        finally
        {
            owner.Destroy();
        }
    }
}
