/*
 * Keeps the state of the classic interface as a StateConfig, which joins a UIState to flags for
 * what is shown. FillStandardStateConfigs has to run before a switch by UIState, because
 * SetStandardUIState looks the config up in the dictionary it fills. Each switch ends in the
 * setter of CurrentStateConfig, which remembers the config being left and raises
 * OnStateConfigChange. The pick-action state also carries a folder, so PickActionState builds its
 * config on demand instead of using the dictionary.
 */
using Gromkin.UI;

namespace Brindlemoor;

public partial class UIManager
{
    public event Action? OnStateConfigChange;

    public Dictionary<UIState, StateConfig> StandardStateConfigs { get; } = [];

    public StateConfig CurrentStateConfig
    {
        get;
        private set
        {
            // Setting an equal config raises no event and keeps PreviousStateConfig, so going back
            // still leads to a different state.
            if (field == value)
            {
                return;
            }
            // Both properties are up to date before the event, so handlers can compare the old
            // state with the new. The first config ever set leaves the previous one null.
            PreviousStateConfig = field;
            field = value;
            OnStateConfigChange?.Invoke();
        }
    }

    public StateConfig? PreviousStateConfig { get; private set; }

    /// <summary>
    /// Needs a config to have been set, which OnStart does through DefaultState.
    /// </summary>
    public UIState State => CurrentStateConfig.UIState;

    /// <summary>The seconds since the last change of state, pauses included.</summary>
    public float TimeInState { get; private set; }

    /// <summary>
    /// Throws KeyNotFoundException for a state without an entry, so a new UIState needs a config in
    /// FillStandardStateConfigs before it can be entered this way.
    /// </summary>
    public void SetStandardUIState(UIState state) => CurrentStateConfig = StandardStateConfigs[state];

    public bool TrySetPreviousUIState()
    {
        if (PreviousStateConfig is not { } previous)
        {
            return false;
        }
        // The setter records the state being left as the previous one, so repeated calls swap two
        // states: after A then B, the first call returns to A and the second to B.
        CurrentStateConfig = previous;
        return true;
    }

    /// <summary>
    /// A null folder falls back to the root folder of the build menu.
    /// </summary>
    public StateConfig GetPickActionStateConfig(FolderButtonData? folder = null) =>
        new(UIState.PICK_ACTION, ShowRightInfo: true, ShowActions: folder ?? ActionButtonData);

    public void PickActionState(FolderButtonData? folder = null)
    {
        CurrentStateConfig = GetPickActionStateConfig(folder);
        // Runs whether or not the setter raised its event.
        OnDataChange();
    }

    public void TogglePickActionState(FolderButtonData? folder)
    {
        // The folder on show decides the outcome: with A open, picking B switches to B, and
        // picking B again returns to the default state.
        if (folder != CurrentStateConfig.ShowActions)
        {
            PickActionState(folder);
        }
        else
        {
            DefaultState();
        }
    }

    public void OpenFolder(FolderButtonData folder)
    {
        // A folder that enters some other state is ignored here.
        if (folder.EnterUIState == UIState.PICK_ACTION)
        {
            TogglePickActionState(folder);
        }
    }

    public void DefaultState() => SetStandardUIState(UIState.DEFAULT);

    public void ToggleViewInventoryState() => ToggleState(UIState.VIEW_INVENTORY);

    public void ViewInventoryState() => SetStandardUIState(UIState.VIEW_INVENTORY);

    public void ToggleWishesState() => ToggleState(UIState.VIEW_WISHES);

    public void ViewMoodState() => SetStandardUIState(UIState.VIEW_WISHES);

    public void ViewColonistState() => SetStandardUIState(UIState.VIEW_WISHES);

    public void ViewSettingsState() => SetStandardUIState(UIState.VIEW_SETTINGS);

    public void ViewVictoryState() => SetStandardUIState(UIState.VIEW_VICTORY);

    public void TasksState() => SetStandardUIState(UIState.TASK_ASSIGNMENT);

    public void LanguagePopup() => SetStandardUIState(UIState.VIEW_LANGUAGES);

    /// <summary>Opens or closes the reactive trade summary. The classic state follows through the bridge.</summary>
    public void ToggleTradeSummaryState()
    {
        if (!UIRoot.HasContext)
        {
            CrashLog.Error("[UIManager.ToggleTradeSummaryState] illegal state: UIRoot.Context is null at click time");
        }
        else if (UIRoot.Context!.UIState.Panel.Value is PanelIntent.TradeSummary)
        {
            UIRoot.Context.UIStateManager.BackToDefault();
        }
        else
        {
            UIRoot.Context.UIStateManager.OpenTradeSummary();
        }
    }

    /// <summary>
    /// Toggling VIEW_INVENTORY from VIEW_WISHES goes straight to the inventory, and only a second
    /// toggle leads to DEFAULT.
    /// </summary>
    private void ToggleState(UIState state) => SetStandardUIState(State == state ? UIState.DEFAULT : state);

    private void FillStandardStateConfigs()
    {
        StateConfig[] configs =
        [
            new(UIState.DEFAULT, ShowRightInfo: true, ShowSpeedBar: true),
            new(UIState.BUILDING,
                ShowBuildConfirm: true, ShowBuildCancel: true, HasBuilding: true, HideLeftButtons: true),
            new(UIState.MARK_AREA,
                ShowBuildConfirm: true, ShowBuildCancel: true, ShowHighlight: true, HideLeftButtons: true),
            new(UIState.SELECT_TILE, ShowSelection: true, ShowSpeedBar: true),
            GetPickActionStateConfig(),
            new(UIState.VIEW_INVENTORY, ShowRightInfo: true, ShowInventory: true),
            new(UIState.VIEW_WISHES, ShowWishes: true, ShowSpeedBar: true),
            new(UIState.NEW_COLONIST),
            new(UIState.TASK_ASSIGNMENT, ShowTasks: true, ShowSpeedBar: true),
            new(UIState.VIEW_VICTORY, ShowVictory: true),
            new(UIState.VIEW_SETTINGS, ShowSettings: true, ShowSpeedBar: true),
            new(UIState.VIEW_TRADE_SUMMARY, ShowTradeSummary: true, ShowSpeedBar: true),
            new(UIState.VIEW_TRADE, ShowTrade: true, ShowSpeedBar: true),
            new(UIState.VIEW_LANGUAGES, ShowLanguages: true, ShowSpeedBar: true),
        ];
        foreach (var config in configs)
        {
            // The indexer replaces an existing entry, so a repeated state would keep the last
            // config listed rather than throw.
            StandardStateConfigs[config.UIState] = config;
        }
    }
}
