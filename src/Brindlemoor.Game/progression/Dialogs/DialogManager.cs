namespace Brindlemoor;

/// <summary>Shows the waiting dialogs one at a time, at moments when the player is not busy.</summary>
public sealed partial class DialogManager : SceneSingleton<DialogManager>
{
    public const float MIN_TIME_BETWEEN_DIALOGS = 3;
    public const float TIME_IN_DEFAULT_STATE_BEFORE_SHOWING_DIALOG = 1.5f;

    private Dialog? _activeDialog;
    private float timeSinceLastDialog;

    /// <summary>The first that is ready is shown. The built-in ones come first, by priority.</summary>
    public List<Dialog> Dialogs { get; } = [];

    public List<LevelUpDialog> LevelUpDialogQueue { get; } = [];

    /// <summary>The dialog on the screen, if any.</summary>
    public Dialog? ActiveDialog => _activeDialog;

    public bool CanShowDialog =>
        _activeDialog is null
        && timeSinceLastDialog > MIN_TIME_BETWEEN_DIALOGS
        && UIManager.Instance.TimeInState >= TIME_IN_DEFAULT_STATE_BEFORE_SHOWING_DIALOG
        && (State == UIState.DEFAULT || (State == UIState.MARK_AREA && HighlightManager.Instance.CanShowDialog()));

    private static UIState State => UIManager.Instance.State;

    public void TryShowDialog(Dialog? dialog)
    {
        if (dialog is null || !CanShowDialog)
        {
            return;
        }
        var data = dialog.ToUIData();
        if (!data.Speaker.Exists() && data.SpeakerNpc is null)
        {
            return;
        }
        UIManager.Instance.ShowDialog(data);
        _activeDialog = dialog;
        if (dialog.RemoveWhenClosed)
        {
            Dialogs.Remove(dialog);
        }
        if (dialog is LevelUpDialog levelUp)
        {
            LevelUpDialogQueue.Remove(levelUp);
        }
    }

    public void HideDialog()
    {
        _activeDialog = null;
        timeSinceLastDialog = 0;
        UIManager.Instance.HideDialog();
    }

    /// <summary>
    /// The player closed a dialog: the lines shown once that are waiting to say the very same, in the same voice, are
    /// said already. Several visitors that come at once are each announced, in words alike.
    /// </summary>
    public void DropEchoesOf(Dialog closed)
    {
        var (text, speaker) = Voice(closed);
        Dialogs.RemoveAll(dialog => dialog != closed && dialog.RemoveWhenClosed && Voice(dialog) == (text, speaker));
        LevelUpDialogQueue.RemoveAll(dialog => dialog != closed && Voice(dialog) == (text, speaker));
    }

    public void OnLevelUpEvent(LevelUpEvent levelUp)
    {
        var (villager, skill, level) = levelUp;
        var isQuietTier = (skill.type, Tier.LevelToTier(level).Value) is (SkillType.Farming, 2) or (SkillType.Gathering, 3);
        if (Tier.DoesLevelUnlockTier(level) && !isQuietTier)
        {
            LevelUpDialogQueue.Add(new(villager.character, skill.nameVerb, skill.nameTargetNoun));
        }
    }

    protected override void OnCreate() => Dialogs.InsertRange(0, BuiltInDialogs().OrderBy(dialog => dialog.Priority));

    protected override void OnEnable() => EventBus<LevelUpEvent>.Subscribe(OnLevelUpEvent);

    protected override void OnDisable() => EventBus<LevelUpEvent>.Unsubscribe(OnLevelUpEvent);

    protected override void OnUpdate()
    {
        if (CanShowDialog)
        {
            TryShowDialog(Dialogs.Find(IsReady) ?? LevelUpDialogQueue.Find(IsReady));
        }
        if (_activeDialog?.ReadyToClose() == true)
        {
            HideDialog();
        }
        if (_activeDialog is null)
        {
            timeSinceLastDialog += Clock.Delta;
        }
    }

    private static bool IsReady(Dialog dialog) => dialog.ReadyToAppear();

    private static (string Text, object? Speaker) Voice(Dialog dialog)
    {
        var data = dialog.ToUIData();
        return (dialog.GetFormattedText(), (object?)data.SpeakerNpc ?? data.Speaker.OrNull());
    }
}
