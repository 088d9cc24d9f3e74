namespace Brindlemoor.Engine;

/// <summary>Finds the enabled flat boxes at a place, triggers included, in the order they were enabled.</summary>
public static class Hitboxes
{
    public const int AllLayers = -1;

    /// <summary>Fills a list with the boxes that hold a point.</summary>
    public static void At(Vector2 point, List<Hitbox> hits, int layerMask = AllLayers) =>
        InCircle(point, 0, hits, layerMask);

    /// <summary>Fills a list with the boxes that touch a circle.</summary>
    public static void InCircle(Vector2 centre, float radius, List<Hitbox> hits, int layerMask = AllLayers)
    {
        hits.Clear();
        var reach = new Cuboid(new Vector3(centre, 0), new Vector3(2 * radius));
        // Most of what lies near is no hit: only the hits are put in order.
        foreach (var shape in Runtime.Get<PhysicsSystem>().Near(reach, sorted: false))
        {
            var closest = shape.Indexed!.Value.ClosestPoint(reach.Center).XY();
            if (shape is Hitbox box && box.IsOn(layerMask) && Vector2.Distance(closest, centre) <= radius)
            {
                hits.Add(box);
            }
        }
        ShapeIndex.SortBySerial(hits);
    }
}
