namespace Brindlemoor;

/// <summary>What a selectable is and which panel it opens. Where several lie under a click, the lowest wins.</summary>
public enum InfoPanelType
{
    COLONIST,
    FACTORY,
    DECORATION,
    FURNITURE,
    STOCKPILE,
    INVALID,
    WISH,
    SETTINGS,
    TRADE_POST,
    TRADE,
    FARM,
    LAUNGUAGE,
    GATHERABLE,
    CONSTRUCTION,
}
