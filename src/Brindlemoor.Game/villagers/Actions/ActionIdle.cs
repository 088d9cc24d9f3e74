namespace Steadfold;

/// <summary>Loiters, steps out of walls built underfoot, and shows why the villager has nothing to do.</summary>
public class ActionIdle : ActionBasic
{
    /// <summary>An area of fewer cells traps those in it.</summary>
    public const int TRAPPED_AREA_THRESHOLD = 25;

    private const long NoFrame = -1;

    private static readonly OrderedDictionary<uint, int> colonistsPerArea = [];
    private static long colonyAreaFrame = NoFrame;
    private static uint? colonyArea;

    public ActionFXData? IdleNoWoodFX;
    public ActionFXData? TrappedFX;

    static ActionIdle() => Statics.OnReset(() => colonyAreaFrame = NoFrame);

    public override bool HasDynamicFX => true;

    public static bool IsTrapped(Character character) =>
        PathReachability.AreaAt(character.Transform.Position) is { } area
        && (area != (ColonyArea() ?? area) || PathReachability.ComponentSize(area) < TRAPPED_AREA_THRESHOLD);

    /// <summary>The largest area that holds villagers; of equal ones, that which holds the most.</summary>
    public static uint? ColonyArea()
    {
        if (colonyAreaFrame != Clock.Frame)
        {
            colonyAreaFrame = Clock.Frame;
            colonyArea = FindColonyArea();
        }
        return colonyArea;
    }

    public static bool IsIdleBacuseNoWood(Character character) => AssignedToBuild(character) && AnyBuildingNeedsWood();

    public static bool AssignedToBuild(Character character) =>
        character.colonist?.TaskAssignments.GetValueOrDefault(TaskType.Building) == true;

    public static bool AnyBuildingNeedsWood() => Construction.IncompleteBuildingList.Value.Exists(DoesBuildingNeedWood);

    public static bool DoesBuildingNeedWood(Construction construction)
    {
        var wood = GameData.Get().ItemConfig.WoodItem;
        foreach (var cost in construction.data.craft_items)
        {
            if (cost.item == wood && !InventoryManager.Instance.Global.HasItem(wood, cost.quantity))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Sends a character that stands in a wall to the nearest free cell, and tells whether it did. When that cell is a
    /// hollow too small to live in, shut in by walls and rock, the character would be trapped there for good: then it
    /// goes to the nearest cell of the village's ground instead, if the village has any.
    /// </summary>
    public static bool StepOffBlockedTile(Character character)
    {
        var position = character.Transform.Position;
        if (!PathReachability.IsOnBlockedTile(position) || PathReachability.NearestWalkableNode(position) is not { } nearest)
        {
            return false;
        }
        var free = nearest.Position.XY();
        if (PathReachability.ComponentSize(nearest.Area) < TRAPPED_AREA_THRESHOLD && ColonyArea() is { } colony && colony != nearest.Area
            && PathReachability.NearestPositionIn(colony, position) is { } open)
        {
            free = open;
        }
        character.MoveThroughWallsTo(free);
        return true;
    }

    public override ActionFXData? GetActionFXData(Character character, Interactable? target)
    {
        if (IsTrapped(character))
        {
            return TrappedFX;
        }
        return IsIdleBacuseNoWood(character) ? IdleNoWoodFX : actionFXData;
    }

    public override void StartAction(Character character, Interactable? target)
    {
        if (GetFree(character))
        {
            return;
        }
        base.StartAction(character, target);
        if (target.Exists() && !character.HasReachedTarget())
        {
            character.MoveToTarget(target);
        }
    }

    public override void SlowUpdateAction(Character character, Interactable? target) => GetFree(character);

    private static bool GetFree(Character character) => StepOffBlockedTile(character) || character.LeaveSealedSite();

    private static uint? FindColonyArea()
    {
        colonistsPerArea.Clear();
        foreach (var colonist in Colonist.colonist_list)
        {
            if (colonist.IsPresent && PathReachability.AreaAt(colonist.Transform.Position) is { } area)
            {
                colonistsPerArea[area] = colonistsPerArea.GetValueOrDefault(area) + 1;
            }
        }

        uint? best = null;
        var bestRank = (Cells: 0, Villagers: int.MaxValue);
        foreach (var (area, villagers) in colonistsPerArea)
        {
            var rank = (PathReachability.ComponentSize(area), villagers);
            if (rank.CompareTo(bestRank) > 0)
            {
                (best, bestRank) = (area, rank);
            }
        }
        return best;
    }
}
