namespace Brindlemoor.Dev;

/// <summary>What the player picks out on the map: trees to chop and free ground to build on.</summary>
internal static class Sight
{
    private const int TreeSearchRadius = 14;

    /// <summary>Two trees close together, the nearest to a point: corners of a marking that holds both.</summary>
    public static (Int2 From, Int2 To) TreePair(Vector2 near, ICollection<Int2> avoid) =>
        TryPair(near, avoid, TutorialManager.Instance.WoodItem, TreeSearchRadius)
            ?? TryPair(near, avoid, TutorialManager.Instance.WoodItem, TreeSearchRadius * 3)
            ?? throw new TimeoutException($"No two trees stand together near {near}.");

    /// <summary>Two resources of an item close together, that the village may gather, the nearest to a point.</summary>
    public static (Int2 From, Int2 To)? TryPair(Vector2 near, ICollection<Int2> avoid, ItemData item, float radius)
    {
        var found = Scene.FindAll<Gatherable>()
            .Where(each => each.item == item && each.HasResources() && LockManager.Instance.GetLockedReason(each) is null)
            .Select(each => Int2.Round(each.Transform.Position.XY()))
            .Where(cell => !avoid.Contains(cell) && Vector2.Distance(cell, near) < radius)
            .OrderBy(cell => Vector2.Distance(cell, near))
            .ToList();
        foreach (var one in found)
        {
            if (found.FirstOrDefault(other => other != one && Math.Abs(other.X - one.X) <= 3 && Math.Abs(other.Y - one.Y) <= 3) is { } partner
                && partner != default)
            {
                return (one, partner);
            }
        }
        return null;
    }

    /// <summary>The free rectangle nearest to a point, with a free cell all round it so that paths stay open.</summary>
    public static IntRect FreeArea(Vector2 near, int width, int height, ICollection<Int2> avoid, int margin = 1) =>
        TryFreeArea(near, width, height, avoid, margin) ?? throw new TimeoutException($"No free ground of {width} by {height} near {near}.");

    /// <summary>Every area of a size within reach of a point, the nearest first.</summary>
    private static IEnumerable<IntRect> AreasNear(Vector2 near, int width, int height)
    {
        const int Reach = 40;
        var origin = Int2.Round(near);
        return from dx in Enumerable.Range(-Reach, 2 * Reach + 1)
               from dy in Enumerable.Range(-Reach, 2 * Reach + 1)
               let corner = origin + new Int2(dx, dy)
               let area = new IntRect(corner.X, corner.Y, width, height)
               orderby Vector2.Distance(new Vector2(area.X + width / 2f, area.Y + height / 2f), near)
               select area;
    }

    public static IntRect? TryFreeArea(Vector2 near, int width, int height, ICollection<Int2> avoid, int margin = 1)
    {
        foreach (var area in AreasNear(near, width, height))
        {
            if (Cells(new IntRect(area.X - margin, area.Y - margin, width + 2 * margin, height + 2 * margin)).All(cell => IsFree(cell) && !avoid.Contains(cell)))
            {
                return area;
            }
        }
        return null;
    }

    /// <summary>Free ground for a room, with the cells before its door, in the middle of its bottom wall, free too.</summary>
    public static IntRect? TryRoomArea(Vector2 near, int width, int height, ICollection<Int2> avoid, bool clearing = false)
    {
        foreach (var area in AreasNear(near, width, height))
        {
            if (Cells(area).Concat(Cells(Approach(area))).All(cell => (IsFree(cell) || clearing && IsClearable(cell)) && !avoid.Contains(cell))
                && WalksHomeAround(Approach(area), area) && KeepsDoorsOpen(area))
            {
                return area;
            }
        }
        return null;
    }

    /// <summary>The cells before a room's door, in the middle of its bottom wall, that must stay free to walk in.</summary>
    public static IntRect Approach(IntRect room) => new(room.X + room.Width / 2 - 1, room.Y - 2, 3, 2);

    /// <summary>The cells that a marking from one corner to another covers, both corners included.</summary>
    public static IntRect Between(Int2 from, Int2 to) =>
        new(Math.Min(from.X, to.X), Math.Min(from.Y, to.Y), Math.Abs(from.X - to.X) + 1, Math.Abs(from.Y - to.Y) + 1);

    public static IEnumerable<Int2> Cells(IntRect area) =>
        from x in Enumerable.Range(area.X, area.Width) from y in Enumerable.Range(area.Y, area.Height) select new Int2(x, y);

    /// <summary>A cell that holds only a tree or a rock that the village may fell or break.</summary>
    public static bool IsClearable(Int2 cell) =>
        World.Instance.IsInBuildingBounds(cell) && World.Instance.TileLayers.All(layer =>
            layer.GetTile(cell) is not { } made
            || made.Get<Gatherable>() is { } resource && resource.item.id is "wood" or "stone" && LockManager.Instance.GetLockedReason(resource) is null);

    /// <summary>
    /// Whether the way from a door's approach to the stockpile still goes once the room stands: a room must not take
    /// the only way out of a hollow between the rocks, or its door would open on a dead end.
    /// </summary>
    private static bool WalksHomeAround(IntRect approach, IntRect room)
    {
        const int Farthest = 60;
        if (Construction.BuildingList.FirstOrDefault(building => building.data.id == "stockpile") is not { } stockpile
            || PathReachability.NearestWalkableNode(stockpile.Transform.Position) is not { } home)
        {
            return true;
        }
        var goal = Int2.Round(home.Position.XY());
        var seen = new HashSet<Int2>();
        var next = new Queue<Int2>();
        foreach (var cell in Cells(approach).Where(cell => !room.Contains(cell)))
        {
            seen.Add(cell);
            next.Enqueue(cell);
        }
        while (next.TryDequeue(out var cell))
        {
            if (Math.Abs(cell.X - goal.X) <= 1 && Math.Abs(cell.Y - goal.Y) <= 1)
            {
                return true;
            }
            foreach (var step in new Int2[] { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) })
            {
                var to = cell + step;
                if (Math.Abs(to.X - goal.X) <= Farthest && Math.Abs(to.Y - goal.Y) <= Farthest && !room.Contains(to)
                    && PathReachability.WalkNodeAt(new Vector3(to.X, to.Y, 0)) is { Walkable: true } && seen.Add(to))
                {
                    next.Enqueue(to);
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Whether every door that walks home now still does once the room stands: in a narrow pass a new room can close
    /// the only way out for the rooms behind it, and the workshops there would stand idle.
    /// </summary>
    private static bool KeepsDoorsOpen(IntRect room)
    {
        var before = WalkedFromHome(null);
        var after = WalkedFromHome(room);
        return before is null || after is null || Construction.BuildingList
            .Where(building => building.data.id is "wood_door" or "brick_door" or "stone_door")
            .Select(door => Int2.Round(door.Transform.Position.XY()) - new Int2(0, 1))
            .All(outside => !before.Contains(outside) || after.Contains(outside));
    }

    /// <summary>The walkable cells near the stockpile that can be walked to from it, around a room yet to stand.</summary>
    private static HashSet<Int2>? WalkedFromHome(IntRect? room)
    {
        const int Farthest = 60;
        if (Construction.BuildingList.FirstOrDefault(building => building.data.id == "stockpile") is not { } stockpile
            || PathReachability.NearestWalkableNode(stockpile.Transform.Position) is not { } home)
        {
            return null;
        }
        var goal = Int2.Round(home.Position.XY());
        var seen = new HashSet<Int2> { goal };
        var next = new Queue<Int2>(seen);
        while (next.TryDequeue(out var cell))
        {
            foreach (var step in new Int2[] { new(1, 0), new(-1, 0), new(0, 1), new(0, -1) })
            {
                var to = cell + step;
                if (Math.Abs(to.X - goal.X) <= Farthest && Math.Abs(to.Y - goal.Y) <= Farthest && room?.Contains(to) != true
                    && PathReachability.WalkNodeAt(new Vector3(to.X, to.Y, 0)) is { Walkable: true } && seen.Add(to))
                {
                    next.Enqueue(to);
                }
            }
        }
        return seen;
    }

    private static bool IsFree(Int2 cell) =>
        World.Instance.IsInBuildingBounds(cell) && World.Instance.TileLayers.All(layer => !layer.IsOccupied(cell));
}
