namespace Steadfold;

/// <summary>Ray casts that reach as far as their direction is long, and layer mask arithmetic.</summary>
public static class PhysicsTool
{
    private const int LayerCount = 32;

    /// <summary>Where a ray meets the floor, else the level plane through the origin, else zero.</summary>
    public static Vector3 RaycastFloorPos(Vector3 pos, Vector3 dir, int floor)
    {
        if (RaycastFloorPos(pos, dir, floor, out var point))
        {
            return point;
        }
        var heading = dir.Normalized();
        var distance = -pos.Y / heading.Y;
        return distance > 0 && float.IsFinite(distance) ? pos + heading * distance : Vector3.Zero;
    }

    public static bool RaycastFloorPos(Vector3 pos, Vector3 dir, int floor, out Vector3 fpos)
    {
        var found = RaycastCollisionLayer(pos, dir, floor, out var hit);
        fpos = found ? hit.Point : pos;
        return found;
    }

    public static bool RaycastCollisionLayer(Vector3 pos, Vector3 dir, int layer, out RayHit hit)
    {
        return Rays.Cast(pos, dir.Normalized(), dir.Length(), out hit, layer);
    }

    public static bool RaycastCollision(Vector3 pos, Vector3 dir, out RayHit hit)
    {
        return RaycastCollisionLayer(pos, dir, Layers.All, out hit);
    }

    /// <summary>Whether something other than the object itself lies below it.</summary>
    public static bool DetectGround(Transform root, Vector3 center, float hdist, int ground_layer)
    {
        return Rays.Cast(center, -Vector3.UnitY, hdist, out var hit, ground_layer)
            && !hit.Object.Transform.IsWithin(root);
    }

    public static int[] DetectGroundLayers(Vector3 center, float hdist)
    {
        return Array.ConvertAll(Rays.CastAll(center, -Vector3.UnitY, hdist), hit => hit.Object.Layer);
    }

    /// <summary>Looks down through a position; true only when the first thing met is ground.</summary>
    public static bool FindGroundPositionObstacle(
        Vector3 pos, int ground_layer, out Vector3 ground_pos, bool ignore_trigger, float max_y)
    {
        var above = pos + Vector3.UnitY * max_y;
        var found = Rays.Cast(above, -Vector3.UnitY, 2 * max_y, out var hit, Layers.All, hitTriggers: !ignore_trigger);
        ground_pos = hit.Point;
        return found && IsLayerInLayerMask(hit.Object.Layer, ground_layer);
    }

    /// <summary>
    /// The map is flat, so ground is always found, at the map's depth, whatever the layers and the reach.
    /// </summary>
    public static bool FindGroundPosition(Vector3 pos, int ground_layer, out Vector3 ground_pos, float max_y = 0)
    {
        ground_pos = pos with { Z = World.Instance.WorldZ };
        return true;
    }

    public static bool FindGroundPosition(Vector3 pos, out Vector3 ground_pos, float max_y = 0)
    {
        return FindGroundPosition(pos, Layers.All, out ground_pos, max_y);
    }

    public static Vector3 FlipNormalUp(Vector3 normal) => normal.Y < 0 ? -normal : normal;

    public static int LayerToLayerMask(int layer) => Layers.Mask(layer);

    public static bool IsLayerInLayerMask(int layer, int mask) => (LayerToLayerMask(layer) & mask) != 0;

    public static bool IsAnyLayerInLayerMask(int[] layers, int mask)
    {
        return layers.Any(layer => IsLayerInLayerMask(layer, mask));
    }

    /// <summary>The layers of a mask, highest first.</summary>
    public static List<int> LayerMaskToLayers(int mask)
    {
        return [.. Enumerable.Range(0, LayerCount).Where(layer => IsLayerInLayerMask(layer, mask)).Reverse()];
    }
}
