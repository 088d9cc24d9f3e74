/*
 * Answers questions of containment, area, bounds and distance for polygons given as corners in
 * order. Edges closes the ring for the first two, Corners flattens the points for the bounds, and
 * no state is kept between calls.
 */
namespace Steadfold.Generator;

/// <summary>Geometry of polygons in the x-z plane, whose corners are transforms.</summary>
public static class GeneratorTool
{
    /// <summary>
    /// A ray towards greater X crosses the outline an odd number of times only from inside.
    /// </summary>
    public static bool IsPointInPolygon(Vector3 point, IReadOnlyList<Transform> polygon) =>
        Edges(polygon).Count(edge => CrossesToTheRight(point, edge.From, edge.To)) % 2 == 1;

    /// <summary>
    /// The shoelace sum takes its sign from the winding order, hence the absolute value.
    /// </summary>
    public static float AreaSizePolygon(IReadOnlyList<Transform> polygon) =>
        MathF.Abs(Edges(polygon).Sum(edge => edge.From.X * edge.To.Z - edge.To.X * edge.From.Z)) / 2;

    public static Vector3 GetPolygonMin(IReadOnlyList<Transform> polygon) => Corners(polygon).Aggregate(Vector3.Min);

    public static Vector3 GetPolygonMax(IReadOnlyList<Transform> polygon) => Corners(polygon).Aggregate(Vector3.Max);

    /// <summary>The distance from a point to the line through two others.</summary>
    public static float GetEdgeDist(Vector3 point, Vector3 a, Vector3 b)
    {
        var direction = (b - a).Normalized();
        return Vector3.Distance(point, a + direction * Vector3.Dot(point - a, direction));
    }

    /// <summary>Does nothing: a running game shows no authoring icons.</summary>
    public static void SetIcon(SceneObject obj, int index)
    {
    }

    /// <summary>
    /// An empty polygon yields one zero vector, since Aggregate throws on an empty sequence.
    /// </summary>
    private static IEnumerable<Vector3> Corners(IReadOnlyList<Transform> polygon) =>
        polygon.Select(corner => corner.Position with { Y = 0 }).DefaultIfEmpty();

    private static IEnumerable<(Vector3 From, Vector3 To)> Edges(IReadOnlyList<Transform> polygon) =>
        polygon.Select((corner, i) => (corner.Position, polygon[(i + 1) % polygon.Count].Position));

    /// <summary>
    /// The Z test passes only when the two ends differ in Z, so the division below is never by
    /// zero.
    /// </summary>
    private static bool CrossesToTheRight(Vector3 point, Vector3 from, Vector3 to) =>
        (from.Z > point.Z) != (to.Z > point.Z)
            && point.X < from.X + (to.X - from.X) * (point.Z - from.Z) / (to.Z - from.Z);
}
