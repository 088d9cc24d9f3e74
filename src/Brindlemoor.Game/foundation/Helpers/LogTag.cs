namespace Brindlemoor;

/// <summary>The area of the game that a log line belongs to.</summary>
public enum LogTag
{
    Action = 0,
    Colonist = 1,
    Construction = 2,
    Event = 3,
    Farm = 4,
    Inventory = 5,
    NPC = 6,
    Quest = 7,
    Save = 8,
    Scene = 9,
    Trade = 10,
    Track = 11,
    Tutorial = 12,
    UI = 13,
    Work = 14,
    Analytics = 15,
    Visitor = 16,
    Cloud = 17,
    Path = 18,
    Sorting = 19,
    World = 20,
    Pet = 21,
    Labor = 23,
}
