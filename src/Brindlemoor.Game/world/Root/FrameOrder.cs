namespace Brindlemoor;

/// <summary>What must have run, and in which order, before the ordinary components get their turn in a frame.</summary>
internal static class FrameOrder
{
    public const int GameRoot = -60;
    public const int Input = -50;
    public const int Camera = -40;
    public const int Ghost = -30;
    public const int Walkability = -20;

    /// <summary>After walkability, because a room's space is its walkable cells.</summary>
    public const int Rooms = -10;
}
