/*
 * Sets up a minimal interface when the component starts and opens the one view picked in
 * _viewToShow. OnStart creates the context, installs the popup, panel and overlay infrastructure
 * on it, and then calls Show. Show reaches popups through their managers, panels through the UI
 * state manager, and hands the remaining views to ShowControl. The public fields supply the sample
 * values.
 */
namespace Gromkin.UI.Preview;

/// <summary>Shows one view of the reactive interface with sample data, so that it can be looked at without playing.</summary>
public sealed partial class ViewPreviewDriver : Component
{
    /// <summary>
    /// Each pair is two messages, so 5 pairs queue 10.
    /// </summary>
    private const int NotificationPairs = 5;

    public View _viewToShow = View.StubPopup;
    public PhonePreset _phonePreset = PhonePreset.Phone1110x540;
    public string _stubMessage = "Preview message";
    public string _stubPanelMessage = "Panel preview message";

    /// <summary>Also stands in for the icons and portraits of the other samples.</summary>
    public Sprite? _iconButtonIcon;
    public int _cloudDays = 87;
    public int _localMinutesAgo = 12;
    /// <summary>
    /// Minutes before now, like _localMinutesAgo. The default 4320 is 3 days (3 * 24 * 60), which
    /// makes the cloud save look older than the local one of 12 minutes ago.
    /// </summary>
    public int _cloudMinutesAgo = 4320;
    public ItemData? _previewItem;
    public string _previewTitle = "Oak Tree";
    public int _previewAmount = 1000;
    public int _previewLevel = 3;
    public float _previewProgress = 0.66f;
    public string _questDialog = "Have any BREAD? I'm STARVING!";
    public bool _questCanComplete;
    public bool _questFreeReward;
    public bool _questCompactRow;
    public bool _cellLocked;
    public string _lockReason = "Buy 2 pets";
    public string _notificationText = "<sprite=6> The market is open!";
    public string _villagerTitle = "New Villager!";
    public string _villagerName = "Roan";
    public string _villagerTapText = "Tap to Continue";
    public Sprite? _villagerSprite;
    public bool _villagerShowMinion;

    /// <summary>
    /// A value without its own case in Show falls through to ShowControl, so a new popup or panel
    /// needs a case there.
    /// </summary>
    public enum View
    {
        StubPopup,
        StubPanel,
        IconButton,
        CloudConflictPopup,
        CloudRecoverPopup,
        GatherableInfo,
        InventoryItem,
        IconLabel,
        NotchedBar,
        QuestSection,
        TraderRow,
        TradeItemCell,
        LockOverlay,
        QuantityStepper,
        BigNotification,
        NewVillagerPopup,
        LaborPickPanel,
        SaveSlotPopup,
    }

    public enum PhonePreset
    {
        /// <summary>
        /// GetCurrentPresetSize returns Int2.Zero for this, so its callers must be ready for a size
        /// of zero.
        /// </summary>
        None,
        Phone2960x1440,
        Phone2220x1080,
        Phone1480x720,
        Phone1110x540,
        Phone2340x1080,
        Generic1080p,
    }

    /// <summary>
    /// Built anew at each read, so it follows the current fields. Without a preview item it falls
    /// back to the icon button's sprite, which may itself be null.
    /// </summary>
    private FramedItemData SampleItem => _previewItem is null ? new(_iconButtonIcon, 1) : FramedItemData.Of(_previewItem);

    /// <summary>For tools that size the preview's window.</summary>
    public Int2 GetCurrentPresetSize() => _phonePreset switch
    {
        PhonePreset.Phone2960x1440 => new(2960, 1440),
        PhonePreset.Phone2220x1080 => new(2220, 1080),
        PhonePreset.Phone1480x720 => new(1480, 720),
        PhonePreset.Phone1110x540 => new(1110, 540),
        PhonePreset.Phone2340x1080 => new(2340, 1080),
        PhonePreset.Generic1080p => new(1920, 1080),
        _ => Int2.Zero,
    };

    protected override void OnStart()
    {
        if (_viewToShow is View.CloudConflictPopup or View.CloudRecoverPopup or View.SaveSlotPopup)
        {
            // The context only finds managers, so this one has to be there first.
            _ = SaveManager.Instance;
        }
        // UIRoot and the three installers must share this one context, so it is created before
        // them. Show runs last, so that the infrastructure is in place before anything is raised
        // or opened.
        var context = UIRoot.Context = UIContext.Create();
        PopupInfrastructure.Install(Transform, context);
        PanelInfrastructure.Install(Transform, context);
        OverlayInfrastructure.Install(Transform, context);
        Show(context);
    }

    /// <summary>
    /// Returns an action that logs the line when it is invoked; calling Logs itself writes nothing.
    /// </summary>
    private static Action Logs(string line) => () => Log.Info(line);

    /// <summary>
    /// Counts back from the present in UTC: 12 minutes at 10:00 gives the ticks of 09:48.
    /// </summary>
    private static long TicksAgo(int minutes) => Clock.UtcNow.AddMinutes(-minutes).Ticks;

    private void Show(UIContext context)
    {
        switch (_viewToShow)
        {
            case View.StubPopup:
                context.StubManager.Raise(_stubMessage);
                break;
            case View.StubPanel:
                context.UIStateManager.OpenStub(_stubPanelMessage);
                break;
            case View.CloudConflictPopup:
                // The popup is requested by adding to the manager's list. The local time goes
                // first and the cloud time second; both are plain tick counts, so the compiler
                // would not notice a swap.
                SaveManager.Instance.ConflictNotifications.Add(new(TicksAgo(_localMinutesAgo), TicksAgo(_cloudMinutesAgo)));
                break;
            case View.CloudRecoverPopup:
                SaveManager.Instance.RecoveryNotifications.Add(new(_cloudDays));
                break;
            case View.SaveSlotPopup:
                SaveManager.Instance.OpenSaveSlotPopup();
                break;
            case View.GatherableInfo:
                // Passes a function and not a finished snapshot, so the preview fields are read
                // each time it is called.
                context.UIStateManager.OpenGatherablePreview(() =>
                    GatherableSnapshot.Preview(_previewTitle, SampleItem.Icon, SampleItem.Tier, _previewAmount, _previewLevel));
                break;
            case View.BigNotification:
                QueueNotifications(context);
                break;
            case View.NewVillagerPopup:
                MountNewVillagerPopup();
                break;
            case View.LaborPickPanel:
                // The state manager is also passed into the sample, because the panel's close
                // callback uses it to go back to the default state.
                context.UIStateManager.OpenLaborPickPreview(SampleLaborPick(context.UIStateManager));
                break;
            default:
                ShowControl();
                break;
        }
    }

    private void QueueNotifications(UIContext context)
    {
        // A popup is raised ahead of the notifications, so the preview has both kinds of message
        // at once.
        context.StubManager.Raise(_stubMessage);
        for (var pair = 0; pair < NotificationPairs; pair++)
        {
            // The editable text alternates with a fixed one, so neighbouring messages can be told
            // apart as the queue advances.
            context.NotificationManager.Raise(_notificationText);
            context.NotificationManager.Raise("Queued second message <sprite=6>");
        }
    }
}
