/*
 * Gives the build menu's entries their shared behaviour: loading, reachability through folders,
 * unlocking and the pips that draw the player's eye. Subclasses supply the text, icon, tier and
 * skill, and extend OnButtonPressed, calling the base so that tutorials and new-unlock marks are
 * kept up to date. The loaded list and the reachable set are static caches, filled on first use
 * and cleared by the statics reset.
 */
namespace Brindlemoor;

/// <summary>An entry of the build menu: what its button shows, and what a press does.</summary>
public abstract class ButtonData : Asset
{
    /// <summary>The tier of a button that has no tier frame and no level requirement.</summary>
    protected const int NoTier = -1;

    private static List<ButtonData>? _buttonDatas;
    private static OrderedSet<ButtonData>? _reachableButtons;

    public List<Tutorial> PipForTutorials = [];
    public List<Tutorial> LockedByTutorials = [];
    public List<Tutorial> CompletesTutorials = [];
    public bool AlwaysEmphasizePip;

    static ButtonData() => Statics.OnReset(() => (_buttonDatas, _reachableButtons) = (null, null));

    public bool IsUnlocked => LockManager.Instance.IsButtonUnlocked(this);

    public static List<ButtonData> GetAll() => _buttonDatas ??= Assets.LoadAll<ButtonData>(TheData.load_folder);

    /// <summary>Every folder, and every button that lies in one.</summary>
    public static OrderedSet<ButtonData> GetReachable()
    {
        if (_reachableButtons is null)
        {
            _reachableButtons = [];
            foreach (var folder in GetAll().OfType<FolderButtonData>())
            {
                CollectReachable(folder, _reachableButtons);
            }
        }
        return _reachableButtons;
    }

    /// <summary>
    /// Looks at direct entries only: a button inside a nested folder yields the nested folder, not
    /// the outer one.
    /// </summary>
    public static List<FolderButtonData> GetFoldersContainingButton(ButtonData target) =>
        [.. GetAll().OfType<FolderButtonData>().Where(folder => folder.buttonDatas.Contains(target))];

    public virtual void OnButtonPressed()
    {
        foreach (var step in CompletesTutorials)
        {
            TutorialManager.Instance.Complete(step);
        }
        // A press uses up the new-unlock mark, so ShowNewUnlockPip turns false for this button.
        LockManager.Instance.NewlyUnlockedButtons?.Remove(this);
    }

    public abstract string GetText();

    public abstract Sprite? GetSprite();

    // A locked button cannot be followed, so it draws no eye.
    public virtual bool ShowPip() => IsUnlocked && (ShowTutorialPip() || ShowNewUnlockPip());

    /// <summary>
    /// The tutorial pip outranks the star: a newly unlocked button that a tutorial points at shows
    /// no star until that step is over.
    /// </summary>
    public virtual bool ShowStarPip() => !ShowTutorialPip() && ShowNewUnlockPip();

    public virtual bool ShowNewUnlockPip() => LockManager.Instance.NewlyUnlockedButtons?.Contains(this) ?? false;

    public virtual bool ShowTutorialPip() => TrackManager.Target.buttonData == this
        || PipForTutorials.Exists(static step => TutorialManager.Instance.IsActive(step));

    public abstract int GetUnlockTier();

    public virtual int GetDisplayTier() => GetUnlockTier();

    public abstract SkillType? GetSkillType();

    private static void CollectReachable(ButtonData button, OrderedSet<ButtonData> found)
    {
        // Add returns false for a button already found, so a folder reached by two paths is walked
        // once, and folders that contain each other cannot recurse forever.
        if (found.Add(button) && button is FolderButtonData folder)
        {
            folder.buttonDatas.ForEach(entry => CollectReachable(entry, found));
        }
    }
}
