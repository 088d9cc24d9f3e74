namespace Brindlemoor.Engine;

/// <summary>The searches over one graph's links. Each answer lies in a buffer that the next search reuses.</summary>
internal sealed class PathSearch(byte[] links, int[] offsets, int width)
{
    private const int StraightCost = 5;
    private const int DiagonalCost = 7;
    private const int StraightDirections = 4;

    // A step raises the estimated total by at most two diagonals, so a small ring of buckets can replace a heap.
    private const int Buckets = 16;

    private readonly Visit[] _visits = new Visit[links.Length];
    private readonly int[] _answer = new int[links.Length];
    private readonly Stack<int>[] _open = [.. Enumerable.Range(0, Buckets).Select(_ => new Stack<int>(links.Length))];
    private int _round;

    /// <summary>The nodes in breadth-first order. If one of the goals is met, the search ends with it.</summary>
    public ReadOnlySpan<int> Flood(int start, int maxSteps, ReadOnlySpan<int> goals = default)
    {
        _visits[start] = new Visit(++_round, 0, start);
        _answer[0] = start;
        var count = 1;
        for (var i = 0; i < count; i++)
        {
            var node = _answer[i];
            if (goals.Contains(node))
            {
                return _answer.AsSpan(0, i + 1);
            }
            for (var open = _visits[node].Cost < maxSteps ? links[node] : 0; open != 0; open &= open - 1)
            {
                var next = node + offsets[BitOperations.TrailingZeroCount(open)];
                if (_visits[next].Round != _round)
                {
                    _visits[next] = new Visit(_round, _visits[node].Cost + 1, node);
                    _answer[count++] = next;
                }
            }
        }
        return _answer.AsSpan(0, count);
    }

    /// <summary>A* from start to goal. The goal must be in the start's area.</summary>
    public ReadOnlySpan<int> Shortest(int start, int goal)
    {
        foreach (var bucket in _open)
        {
            bucket.Clear();
        }
        _visits[start] = new Visit(++_round, 0, start);
        var (goalY, goalX) = Math.DivRem(goal, width);
        var total = Estimate(start % width - goalX, start / width - goalY);

        var node = start;
        while (node != goal)
        {
            if (!_visits[node].Expanded)
            {
                Expand(node, goalX, goalY);
            }
            while (!_open[total % Buckets].TryPop(out node))
            {
                total++;
            }
        }
        return Retrace(start, goal);
    }

    private static int Estimate(int x, int y)
    {
        (x, y) = (Math.Abs(x), Math.Abs(y));
        return StraightCost * Math.Max(x, y) + (DiagonalCost - StraightCost) * Math.Min(x, y);
    }

    private void Expand(int node, int goalX, int goalY)
    {
        _visits[node].Expanded = true;
        var costSoFar = _visits[node].Cost;
        var (y, x) = Math.DivRem(node, width);
        for (int open = links[node]; open != 0; open &= open - 1)
        {
            var direction = BitOperations.TrailingZeroCount(open);
            var next = node + offsets[direction];
            var cost = costSoFar + (direction < StraightDirections ? StraightCost : DiagonalCost);
            ref var visit = ref _visits[next];
            if (visit.Round != _round || cost < visit.Cost)
            {
                visit = new Visit(_round, cost, node);
                var step = NavGraph.Directions[direction];
                _open[(cost + Estimate(x + step.X - goalX, y + step.Y - goalY)) % Buckets].Push(next);
            }
        }
    }

    private ReadOnlySpan<int> Retrace(int start, int goal)
    {
        var first = _answer.Length;
        for (var node = goal; node != start; node = _visits[node].From)
        {
            _answer[--first] = node;
        }
        _answer[--first] = start;
        return _answer.AsSpan(first);
    }

    /// <summary>What a search knows of a node. Those of earlier rounds count as unvisited, so nothing is cleared.</summary>
    private record struct Visit(int Round, int Cost, int From, bool Expanded = false);
}
