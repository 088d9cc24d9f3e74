/*
 * Brings the HUD into line with CurrentStateConfig. OnStateChange runs the whole pass: it calls
 * OnDataChange for the pieces that the tutorial gates, fills the action bar, sets the build
 * buttons and the side panel, and drops a ghost that the new state has no use for. OnDataChange
 * can also run alone, as it leaves the bar's entries, the build order and the time in the state as
 * they are.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

public partial class UIManager
{
    private SceneObject? currentTaskInfo;

    // The bar's own row is still found, switched off, in the frame in which its scroll view replaces it.
    public Layout? GetLayoutGroup(LayoutGroupType type) => type == LayoutGroupType.ACTION
        ? ActionBar.Panel.GetAllInChildren<LineLayout>(includeInactive: true).Find(layout => layout.Enabled)
        : null;

    /// <summary>Shows the pieces of the HUD that the state asks for and the tutorial allows.</summary>
    public void OnDataChange()
    {
        var config = CurrentStateConfig;
        ActionBar.SetVisibleIfTutorial(config.ShowActions is not null);
        SubActionBar.SetVisibleIfTutorial(config.ShowActions is { ShowUniversalButtons: true });
        RightInfo.SetVisibleIfTutorial(config.ShowRightInfo);
        VictoryButton.SetVisibleIfTutorial(config.ShowRightInfo);
        LeftButtons.SetVisibleIfTutorial(!config.HideLeftButtons);
        SpeedBar.SetVisibleIfTutorial(config.ShowSpeedBar);
        InventoryButton.SetVisibleIfTutorial(true);
        TaskButton.SetVisibleIfTutorial(true);
        TradeButton.SetVisibleIfTutorial(true);

        // The pip goes off after the data is set, so that it stays off while the actions are open,
        // whatever the data asks for.
        ActionButton.UpdateData(new ButtonDisplayData(ActionButtonData));
        if (config.ShowActions is not null)
        {
            ActionButton.SetPipVisibility(false);
        }
    }

    private void OnStateChange()
    {
        var config = CurrentStateConfig;
        TimeInState = 0;
        OnDataChange();
        if (config.ShowActions is { } folder)
        {
            FillActionBar(folder);
        }
        // Clears at most the order's text and keeps its ghost, which the check on HasBuilding
        // below still needs in order to cancel it.
        UpdateConfirmAndCancel(config);
        InventoryBar.SetVisible(config.ShowInventory);
        UpdateMoveStockpileButton();
        VictoryPopup.SetVisible(config.ShowVictory);
        if (!config.ShowHighlight)
        {
            HighlightManager.Instance.Clear();
        }
        UpdateInfoPanel(config);
        if (!config.HasBuilding && BuildOrder.Buildable.Exists())
        {
            BuildOrder.Buildable.CancelBuild();
            // Emptying the order keeps the next change of state from cancelling the same ghost
            // again.
            BuildOrder = default;
        }
        UpdateTaskInfo(config.ShowTasks);
        HarvestButtonData.RemoveGatherLockedFrames();
    }

    private void FillActionBar(FolderButtonData folder)
    {
        // A folder outside ACTION, or a bar with no enabled row, gives no layout, and the bar
        // keeps its old buttons.
        if (GetLayoutGroup(folder.GroupType) is not { } group)
        {
            return;
        }
        group.Owner.DestroyAllChildren();
        foreach (var entry in folder.GetButtonsToShow())
        {
            genericButtonTemplate.Instantiate(group.Transform).Require<IDataUI<ButtonDisplayData>>().UpdateData(entry);
        }
        (ActionBar.Panel as ActionsBar)?.ResetScroll();
    }

    private void UpdateConfirmAndCancel(StateConfig config)
    {
        if (!config.ShowBuildConfirm)
        {
            BuildOrder = BuildOrder with { BuildConfirmText = null };
        }
        BuildInfoConfirm.Active = config.ShowBuildConfirm;
        BuildConfirmText.Owner.Active = config.ShowBuildConfirm;
        // Comes after the activation, because ShowConfirmText writes only to an active label.
        ShowConfirmText();
        BuildInfoCancel.Active = config.ShowBuildCancel;
        BuildInfoCancel.Require<SmallButton>().SetPipVisibility(false);
    }

    // The words over the confirm button: the reason that it cannot be pressed, else what pressing it does.
    private void ShowConfirmText()
    {
        if (BuildConfirmText.Owner.Active)
        {
            BuildConfirmText.Text = RefusalText() ?? BuildOrder.BuildConfirmText ?? "";
        }
    }

    private void UpdateInfoPanel(StateConfig config)
    {
        if (config.ShowWishes)
        {
            InfoPanelManager.ShowWishInfo();
        }
        if (config.ShowSettings)
        {
            InfoPanelManager.ShowSettings();
        }
        if (config.ShowLanguages)
        {
            InfoPanelManager.ShowLanguages();
        }
        // Selection, trade and trade summary open nothing here, but they keep a panel that is
        // already up from being cleared.
        if (!config.KeepsInfoPanel)
        {
            _selection.ClearInfoPanel();
        }
    }

    private void UpdateTaskInfo(bool shown)
    {
        if (shown)
        {
            // A living panel is reused, so going from one state with tasks to another makes no
            // second one.
            currentTaskInfo = currentTaskInfo.OrNull()
                ?? TaskInfoTemplate.Instantiate(InfoPanelManager.SelectionFrameContainer.Transform);
        }
        else
        {
            currentTaskInfo.OrNull()?.Destroy();
            currentTaskInfo = null;
        }
    }

    /// <summary>A piece of the HUD that stays hidden until the tutorial has come far enough.</summary>
    public class UIPanelDisplayInfo
    {
        public UIPanel Panel = null!;
        /// <summary>
        /// Each step here must be complete; an empty list passes.
        /// </summary>
        public List<Tutorial> RequiresTutorialsCompleted = [];
        /// <summary>
        /// A step that is active but not yet complete passes here, though it would fail the list
        /// above.
        /// </summary>
        public List<Tutorial> RequiresTutorialsNotInactive = [];

        public void SetVisibleIfTutorial(bool visible)
        {
            var tutorials = TutorialManager.Instance;
            Panel.SetVisible(visible
                && RequiresTutorialsCompleted.TrueForAll(tutorials.IsComplete)
                && RequiresTutorialsNotInactive.TrueForAll(step => tutorials.IsComplete(step) || tutorials.IsActive(step)));
        }
    }
}
