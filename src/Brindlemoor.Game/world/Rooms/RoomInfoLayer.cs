namespace Brindlemoor;

/// <summary>Finds the rooms afresh, at most once a frame, whenever their floors, walls or contents change.</summary>
[UpdateOrder(FrameOrder.Rooms)]
public sealed class RoomInfoLayer : SceneSingleton<RoomInfoLayer>, IInfoLayer
{
    private static readonly Int2[] Sides = [Int2.Up, Int2.Down, Int2.Left, Int2.Right];

    private readonly HashSet<Int2> unassignedFloorPositions = [];
    private readonly Stack<Int2> _frontier = [];
    private readonly List<Room> rooms = [];

    public Dictionary<Int2, Room> RoomMap { get; } = [];
    public IReadOnlyList<Room> Rooms => rooms;
    public bool RecalculationQueued { get; set; } = true;

    private static TileLayer floorLayer => World.Instance.Floors;
    private static TileLayer structureLayer => World.Instance.Structures;

    // Trees come and go all the time, and away from any floor they change no room.
    public void OnTileChange(SceneObject tile, Int2 position, TileChangeType changeType, TileLayer layer) =>
        RecalculationQueued = RecalculationQueued || layer == floorLayer || TouchesFloor(position);

    public void OnConstructionComplete(SceneObject completed)
    {
        if (completed.Get<GameTile>() is Floor or Structure { BoundsRooms: true })
        {
            RecalculationQueued = true;
            return;
        }
        foreach (var room in rooms)
        {
            room.OnPropConstructed(completed);
        }
    }

    public void RecalculateRooms()
    {
        rooms.ForEach(room => room.Release());
        rooms.Clear();
        RoomMap.Clear();

        var cells = floorLayer.ObjectGrid.OccupiedCells.Where(Room.CanFloorAtPositionBeInRoom).ToList();
        unassignedFloorPositions.UnionWith(cells);
        foreach (var cell in cells.Where(unassignedFloorPositions.Contains))
        {
            var room = new Room();
            rooms.Add(room);
            MakeRoomFromFloorAtPosition(cell, room);
            room.RefreshSpace();
        }

        // The step points at the door as well as the walls: a room that nobody can get into does not end it.
        if (!TutorialManager.Instance.IsComplete(Tutorial.BuildRoom)
            && rooms.Exists(room => room.Enclosed && room.HasWoodConstruction() && room.HasDoor()))
        {
            TutorialManager.Instance.Complete(Tutorial.BuildRoom);
        }
    }

    /// <summary>Floods a room over all unassigned floor that is joined to a cell.</summary>
    public void MakeRoomFromFloorAtPosition(Int2 cell, Room room)
    {
        unassignedFloorPositions.Remove(cell);
        _frontier.Push(cell);
        while (_frontier.TryPop(out var next))
        {
            room.AddConstructedFloorAtPosition(next);
            room.TryAddProps(floorLayer.GetTile(next));
            room.TryAddProps(structureLayer.GetTile(next));
            foreach (var side in Sides)
            {
                LookAtNeighbour(next + side, room);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (RecalculationQueued)
        {
            RecalculationQueued = false;
            RecalculateRooms();
        }
    }

    private static bool TouchesFloor(Int2 cell) => cell.GetAdjacent().Append(cell).Any(floorLayer.IsOccupied);

    private void LookAtNeighbour(Int2 neighbour, Room room)
    {
        if (unassignedFloorPositions.Remove(neighbour))
        {
            _frontier.Push(neighbour);
        }
        else if (structureLayer.GetTile<Structure>(neighbour) is { ClosesRooms: true } wall)
        {
            room.AddConstructedWall(wall);
        }
        else if (!Room.CanFloorAtPositionBeInRoom(neighbour))
        {
            room.Enclosed = false;
        }
    }
}
