namespace Brindlemoor;

/// <summary>A state of the classic interface, with the pieces of the HUD that it shows.</summary>
public readonly record struct StateConfig(
    UIState UIState,
    bool ShowRightInfo = false,
    bool ShowBuildConfirm = false,
    bool ShowBuildCancel = false,
    bool ShowSelection = false,
    bool ShowHighlight = false,
    bool HasBuilding = false,
    bool ShowInventory = false,
    FolderButtonData? ShowActions = null,
    bool ShowWishes = false,
    bool ShowTasks = false,
    bool ShowVictory = false,
    bool ShowSettings = false,
    bool HideLeftButtons = false,
    bool ShowSpeedBar = false,
    bool ShowTradeSummary = false,
    bool ShowTrade = false,
    bool ShowLanguages = false)
{
    internal bool KeepsInfoPanel =>
        ShowSelection || ShowSettings || ShowWishes || ShowTradeSummary || ShowTrade || ShowLanguages;

    /// <summary>One line for the log: the name, then every field's value in order.</summary>
    public override string ToString() => string.Join(' ', new object?[]
    {
        nameof(StateConfig), UIState, ShowRightInfo, ShowBuildConfirm, ShowBuildCancel, ShowSelection, ShowHighlight,
        HasBuilding, ShowInventory, ShowActions?.Name ?? "none", ShowWishes, ShowTasks, ShowVictory, ShowSettings,
        HideLeftButtons, ShowSpeedBar, ShowTradeSummary, ShowTrade, ShowLanguages,
    });
}
