namespace Steadfold;

public partial class Character
{
    /// <summary>
    /// Set by work on a wall or floor, or on any site that will stand in the way, until the character is next sent
    /// somewhere without being shut in.
    /// </summary>
    private bool mayLeaveThroughWalls;

    public void MoveThroughWallsTo(Vector2 point)
    {
        pathfind?.SetCanTraverseWalls(true);
        MoveTo(point.WithZ());
    }

    /// <summary>
    /// Lets a builder climb out of what it has closed around itself, and tells whether it set off. Anyone else who is
    /// shut in stays trapped until there is a door.
    /// </summary>
    public bool LeaveSealedSite()
    {
        if (!mayLeaveThroughWalls || FindAreaShutOutOf() is not { } home
            || PathReachability.NearestPositionIn(home, Transform.Position) is not { } outside)
        {
            return false;
        }
        MoveThroughWallsTo(outside);
        return true;
    }

    /// <summary>The area around the nearest storage, if the character stands in another and smaller one.</summary>
    private uint? FindAreaShutOutOf()
    {
        if (PathReachability.AreaAt(Transform.Position) is not { } own
            || Storage.GetNearestActive(Transform.Position) is not { } storage)
        {
            return null;
        }
        var largest = own;
        foreach (var cell in storage.interact.InteractPositions.Value)
        {
            if (PathReachability.AreaAt(cell.ToVector3()) is { } area
                && PathReachability.ComponentSize(area) > PathReachability.ComponentSize(largest))
            {
                largest = area;
            }
        }
        return largest == own ? null : largest;
    }
}
