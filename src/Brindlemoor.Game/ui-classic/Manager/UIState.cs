namespace Brindlemoor;

/// <summary>What the player is doing, as far as the classic interface is concerned.</summary>
public enum UIState
{
    DEFAULT = 0,
    BUILDING = 1,
    SELECT_TILE = 2,
    MARK_AREA = 3,
    PICK_ACTION = 4,
    VIEW_INVENTORY = 5,
    VIEW_WISHES = 6,
    NEW_COLONIST = 7,
    TASK_ASSIGNMENT = 8,
    VIEW_VICTORY = 9,
    VIEW_SETTINGS = 10,
    VIEW_TRADE_SUMMARY = 12,
    VIEW_TRADE = 13,
    VIEW_LANGUAGES = 14,
}
