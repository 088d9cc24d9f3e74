/*
 * Steers the path agent on behalf of a character. A destination set here is followed by the agent,
 * and the properties report from the agent's state whether it has arrived, is moving or has no
 * path. The walking speed is worked out afresh on every update, so changes in mood, attributes or
 * game speed take effect while the character is under way.
 */
namespace Steadfold;

/// <summary>Links a character to its path agent: destination, choice of graph and walking speed.</summary>
public class CharacterPathfind : Component
{
    private const int WalkGraphMask = 1 << 0;
    private const int PhaseGraphMask = 1 << 1;
    private const float SlowestSpeedSquared = 0.01f;

    private Character _character = null!;
    private Colonist? _colonist;

    public PathAgent Agent { get; private set; } = null!;

    public Vector2 Destination => Agent.Destination.XY();

    /// <summary>
    /// Half the agent's radius: an agent of radius 0.5 has arrived once it is less than 0.25 from
    /// its destination.
    /// </summary>
    public float path_threshold => Agent.Radius / 2;

    public bool HasArrived => Vector2.Distance(Transform.Position.XY(), Destination) < path_threshold;

    /// <summary>
    /// Compares squares to spare a root; the limit of 0.01 stands for a speed of 0.1.
    /// </summary>
    public bool IsUnderWay => Agent.Velocity.LengthSquared() > SlowestSpeedSquared;

    public bool IsTargetUnreachable => !Agent.HasPath;

    /// <summary>True everywhere while there is no world.</summary>
    public static bool IsMovableAt(Vector3 position) =>
        World.Existing is not { } world || world.MoveInfoLayer.IsTileMovable(world.Grid.PosToClosestTilePos(position.XY()));

    public bool IsOnMovableTile() => IsMovableAt(Transform.Position);

    public void MoveTo(float x, float y) => Agent.Destination = new(x, y, 0);

    /// <summary>Halts. A character that halts inside a wall keeps crossing walls, or it could never get out.</summary>
    public void Stop()
    {
        if (IsOnMovableTile())
        {
            SetCanTraverseWalls(false);
        }
        // The agent has no separate halt here: its own position becomes the destination, which
        // also makes HasArrived true.
        MoveTo(Transform.Position.X, Transform.Position.Y);
    }

    /// <summary>
    /// Sets a single graph and not a combination, so a path is sought either on the walking graph
    /// or on the one that crosses walls.
    /// </summary>
    public void SetCanTraverseWalls(bool canTraverse) => Agent.GraphMask = canTraverse ? PhaseGraphMask : WalkGraphMask;

    protected override void OnCreate()
    {
        _character = Require<Character>();
        _colonist = Get<Colonist>();
        Agent = Require<PathAgent>();
        SetCanTraverseWalls(false);
    }

    protected override void OnUpdate()
    {
        // A character without a Colonist has no mood or attributes to slow it and counts as 1. The
        // factors are multiplied, so a zero in one of them brings the character to a standstill.
        var condition = _colonist.Exists() ? _colonist.attributes.GetSpeedMult() * _colonist.mood.GetSpeedMultiplier() : 1;
        Agent.MaxSpeed =
            ColonistManager.GetFudgedSpeedMultiplier() * _character.move_speed * condition * _character.MotionSpeed;
    }
}
