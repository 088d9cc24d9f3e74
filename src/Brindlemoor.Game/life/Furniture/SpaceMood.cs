namespace Brindlemoor;

/// <summary>How much a room's free floor adds to comfort.</summary>
public static class SpaceMood
{
    public const float MinMood = -1;
    public const float MaxMood = 7;
    public const float MaxSpace = 16;

    public static float GetMoodFromRoom(Room room) => Maths.Lerp(MinMood, MaxMood, room.Space / MaxSpace);
}
