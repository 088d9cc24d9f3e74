namespace Brindlemoor.Engine;

/// <summary>Walks its object along a shortest path, in x and y, to end exactly on its destination.</summary>
public sealed class PathAgent : Component
{
    private readonly List<NavNode> _path = [];
    private Vector3? _destination;
    private int _next;
    private bool _reachable;

    /// <summary>What the path was planned on, or null when it has to be planned afresh.</summary>
    private (NavGraph? Graph, int Version)? _plannedOn;

    /// <summary>In units a second.</summary>
    public float MaxSpeed { get; set; } = 1;

    public float Radius { get; set; } = 0.25f;

    public bool CanMove { get; set; } = true;

    /// <summary>Chooses the graph to walk on: bit 0 for the first.</summary>
    public int GraphMask { get; set; } = 1;

    /// <summary>How fast the agent really moved in the last frame, in units a second.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where to walk. Setting the agent's own position stops it.</summary>
    public Vector3 Destination
    {
        get => _destination ?? Transform.Position;
        set
        {
            if (_destination != value)
            {
                _destination = value;
                _plannedOn = null;
            }
            if (HasArrived)
            {
                Velocity = Vector3.Zero;
            }
        }
    }

    /// <summary>False only when the destination cannot be reached.</summary>
    public bool HasPath
    {
        get
        {
            if (HasArrived)
            {
                return true;
            }
            PlanIfStale();
            return _reachable;
        }
    }

    private bool HasArrived => Destination.XY() == Transform.Position.XY();

    /// <summary>Puts the agent anywhere, on the map or off it, and ends its walk.</summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        _destination = null;
        Velocity = Vector3.Zero;
    }

    internal void Step(float delta)
    {
        Velocity = Vector3.Zero;
        if (!CanMove || MaxSpeed <= 0 || delta <= 0 || HasArrived || !HasPath)
        {
            return;
        }
        var from = Transform.Position;
        var to = new Vector3(Advance(from.XY(), MaxSpeed * delta), from.Z);
        Transform.Position = to;
        Velocity = (to - from) / delta;
        if (HasArrived)
        {
            // Should something else move the object now, the spent path must not lead it back through a wall.
            _plannedOn = null;
        }
    }

    protected override void OnEnable() => Runtime.Get<AgentSystem>().Agents.Add(this);

    protected override void OnDisable()
    {
        Runtime.Get<AgentSystem>().Agents.Remove(this);
        Velocity = Vector3.Zero;
    }

    private Vector2 Advance(Vector2 position, float stride)
    {
        for (; _next < _path.Count; _next++)
        {
            // The destination takes the place of the last node, in whose cell it lies.
            var waypoint = (_next == _path.Count - 1 ? Destination : _path[_next].Position).XY();
            var distance = Vector2.Distance(position, waypoint);
            if (distance > stride)
            {
                return position + (waypoint - position) * (stride / distance);
            }
            stride -= distance;
            position = waypoint;
        }
        return position;
    }

    private void PlanIfStale()
    {
        var graph = Pathfinder.Active?.GraphFor(GraphMask);
        var basis = (graph, graph?.Version ?? 0);
        if (_plannedOn == basis)
        {
            return;
        }
        _plannedOn = basis;

        var position = Transform.Position;
        _reachable = graph?.NearestWalkable(position) is { } start
            && graph.At(Destination) is { } goal
            && graph.FindPath(start, goal, _path);

        // From anywhere in the first cell the line to the second is clear; going back to its centre would stutter.
        _next = _reachable && _path.Count > 1 && _path[0] == graph!.At(position) ? 1 : 0;
    }
}
