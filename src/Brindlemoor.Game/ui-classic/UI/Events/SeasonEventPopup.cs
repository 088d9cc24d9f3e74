namespace Brindlemoor;

/// <summary>Marks the popup that announces a season.</summary>
public class SeasonEventPopup : Component;
