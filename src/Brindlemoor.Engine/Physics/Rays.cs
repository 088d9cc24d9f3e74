/*
 * Tests each enabled volume in turn, without the spatial index, and reads its current bounds, so
 * that a move counts at once. Cast and CastAll share Test, which applies the layer, trigger and
 * range rules.
 */
namespace Brindlemoor.Engine;

/// <summary>Casts rays of unit direction against the enabled volumes. A ray does not hit a volume it starts in.</summary>
public static class Rays
{
    /// <summary>Finds the nearest hit.</summary>
    public static bool Cast(
        Vector3 origin, Vector3 direction, float range, out RayHit hit,
        int layerMask = Hitboxes.AllLayers, bool hitTriggers = false)
    {
        RayHit? nearest = null;
        foreach (var volume in Runtime.Get<PhysicsSystem>().Volumes)
        {
            // Only a strictly smaller distance replaces the hit, so of two equally near volumes
            // the one enabled first wins.
            if (Test(volume, origin, direction, range, layerMask, hitTriggers) is { } found
                && (nearest is null || found.Distance < nearest.Value.Distance))
            {
                nearest = found;
            }
        }
        // On a miss the hit is the default value, whose Volume is null.
        hit = nearest.GetValueOrDefault();
        return nearest is not null;
    }

    /// <summary>Finds every hit, the nearest first.</summary>
    public static RayHit[] CastAll(
        Vector3 origin, Vector3 direction, float range, int layerMask = Hitboxes.AllLayers, bool hitTriggers = false) =>
    [
        .. Runtime.Get<PhysicsSystem>().Volumes
            .Select(volume => Test(volume, origin, direction, range, layerMask, hitTriggers))
            .OfType<RayHit>()
            .OrderBy(hit => hit.Distance),
    ];

    private static RayHit? Test(
        HitVolume volume, Vector3 origin, Vector3 direction, float range, int layerMask, bool hitTriggers)
    {
        var counts = volume.IsOn(layerMask) && (hitTriggers || !volume.IsTrigger);
        // Entry counts in lengths of the direction, hence the need for unit length: with a length
        // of 2, a box 6 units away would be reported at 3.
        return counts && volume.Bounds.Entry(origin, direction) is { } distance && distance <= range
            ? new RayHit(volume, origin + direction * distance, distance)
            : null;
    }
}
