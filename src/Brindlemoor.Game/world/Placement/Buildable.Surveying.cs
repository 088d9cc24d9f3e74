/*
 * Measures the surroundings of a buildable with short downward rays, yaw rounding and a
 * nearest-neighbour search. The finders take a position or rotation and return an adjusted one,
 * leaving the object itself where it is. ProbeDown serves both the floor check and the height
 * search.
 */
namespace Steadfold;

// Finding the ground, the grid and a neighbour to line up with.
public sealed partial class Buildable
{
    private const float SnapRange = 5;
    private const float QuarterTurn = MathF.PI / 2;

    private static readonly Vector3[] ProbeDirections =
        [Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    public BuildableType type;
    public GroupData? snap_group;
    public int floor_layer = Layers.Mask(Layers.Floor);
    public float build_obstacle_radius = 1;
    public float build_ground_dist = 0.4f;

    private static float _gridSize => World.Instance.CellSize;

    public bool IsGrid() => type == BuildableType.Grid;

    public bool IsSnap() => type == BuildableType.Snap;

    public List<Int2> LocalTilePositions() => gameTile.ZeroedTilePositions;

    /// <summary>
    /// The cast drops the fraction towards zero, not downwards: with cells of size 1 and length 3,
    /// position 5 gives 3.5 and so 3, but position 1 gives -0.5 and so 0.
    /// </summary>
    public int GetLowerLeftTilePositionDimension(float position, int length) => (int)(position - length * _gridSize / 2);

    public bool CheckValidFloorBuilt() =>
        ProbeDown(Transform.Position + Vector3.UnitY * build_ground_dist, 2 * build_ground_dist, floor_layer).Any();

    /// <summary>A position raised onto the highest ground around it.</summary>
    public Vector3 FindBuildPosition(Vector3 position, int mask)
    {
        var raised = position + Vector3.UnitY * build_obstacle_radius;
        // Rays start one radius up, so a hit at 0.7 with radius 1 lifts the position by 0.3. The
        // appended radius is the answer when nothing is hit, and it also keeps lower ground from
        // pulling the position down.
        var drop = ProbeDown(raised, build_obstacle_radius + build_ground_dist, mask).Append(build_obstacle_radius).Min();
        return raised - Vector3.UnitY * drop;
    }

    /// <summary>A rotation with its yaw rounded to a quarter turn.</summary>
    public Quaternion FindGridRotation(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var yaw = MathF.Atan2(forward.X, forward.Z);
        // Only the difference is turned, about the world's vertical and after the given rotation,
        // so any tilt survives: a yaw of 100 degrees is turned by -10 to reach 90.
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw.RoundToNearest(QuarterTurn) - yaw) * rotation;
    }

    public SelectableDeprecated? FindSnapTarget(Vector3 position) =>
        snap_group is null ? null : SelectableDeprecated.GetNearest(snap_group, position, SnapRange);

    public Vector3 FindSnapPosition(Vector3 position) => FindSnapTarget(position)?.Transform.Position ?? position;

    /// <summary>
    /// Searches again on its own, so pass the same position as to FindSnapPosition, or the two may
    /// follow different neighbours.
    /// </summary>
    public Quaternion FindSnapRotation(Vector3 position, Quaternion rotation) =>
        FindSnapTarget(position)?.Transform.Rotation ?? rotation;

    /// <summary>The distances to what lies below a point and below four points around it.</summary>
    private IEnumerable<float> ProbeDown(Vector3 centre, float depth, int mask)
    {
        foreach (var direction in ProbeDirections)
        {
            var origin = centre + direction * build_obstacle_radius;
            if (PhysicsTool.RaycastCollisionLayer(origin, -Vector3.UnitY * depth, mask, out var hit))
            {
                yield return hit.Distance;
            }
        }
    }
}
