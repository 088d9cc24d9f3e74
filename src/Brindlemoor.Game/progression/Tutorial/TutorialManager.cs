/*
 * Holds one row per tutorial step and moves it towards Completed. Activate and Complete replace
 * the row, run its callback and raise OnTutorialsChanged; Complete also schedules the steps that
 * follow. OnStart prepares the table in a fixed order: one-time steps from the user file, built-in
 * rows, successors, the skip setting, then what the village has already achieved. After that,
 * village events drive the same two methods.
 */
namespace Brindlemoor;

/// <summary>Keeps the state of every tutorial step. Hints, pips and locks all over the game follow it.</summary>
[Saved(nameof(TutorialData), nameof(PlayerStatistics), nameof(_selectionTutorials), nameof(_inactiveTimedTutorials))]
public sealed partial class TutorialManager : SceneSingleton<TutorialManager>
{
    public const int VICTORY_AT_UNLOCKED_COLONISTS = 8;
    public const int MoneyForSellGoodsTutorial = 1000;
    public const int BooksForSellMultipleBooksTutorial = 5;
    public const float DEFAULT_TUTORIAL_DELAY = 3;

    private static readonly Dictionary<Tutorial, float> tutorialDelays = new()
    {
        [Tutorial.MarkWood] = 1,
        [Tutorial.UseTask] = 30,
    };

    // The saved members start as a new village's, so a world file that lacks them still plays.
    public OrderedDictionary<Tutorial, SaveTutorialData> TutorialData =
        new(InitialTutorialData.Select(row => KeyValuePair.Create(row.ID, row)));

    public PlayerStatistics PlayerStatistics;
    public ItemData WoodItem = null!;

    public event Action? OnTutorialsChanged;

    public bool IsActive(Tutorial tutorial) => StateOf(tutorial) == TutorialState.Active;

    public bool IsComplete(Tutorial tutorial) => StateOf(tutorial) == TutorialState.Completed;

    /// <summary>Starts a step that has not begun yet, and tells whether it did.</summary>
    public bool Activate(Tutorial tutorial)
    {
        if (!TutorialData.TryGetValue(tutorial, out var row) || row.State != TutorialState.Inactive)
        {
            return false;
        }
        // The new state is stored before the callback runs, so code called from it already sees
        // the step as Active and cannot start it twice.
        TutorialData[tutorial] = row with { State = TutorialState.Active };
        row.OnActivate?.Invoke();
        OnTutorialsChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// MarkWood waits 1 second, UseTask 30 and a step without an entry 3. The state is checked when
    /// the time is up, so a step completed meanwhile stays completed.
    /// </summary>
    public void ActiveAfterDelay(Tutorial tutorial) =>
        this.RunAfterSeconds(() => Activate(tutorial), tutorialDelays.GetValueOrDefault(tutorial, DEFAULT_TUTORIAL_DELAY));

    /// <summary>Finishes a step, begun or not. With <paramref name="skipOnComplete"/> nothing follows from it.</summary>
    public void Complete(Tutorial tutorial, bool skipOnComplete = false)
    {
        if (!TutorialData.TryGetValue(tutorial, out var row) || row.State == TutorialState.Completed)
        {
            return;
        }
        // Storing the state first makes a repeated call from a callback return early. A silent
        // completion ends right after this, with no event, successor, user-file entry or
        // analytics.
        TutorialData[tutorial] = row with { State = TutorialState.Completed };
        if (skipOnComplete)
        {
            return;
        }
        row.OnComplete?.Invoke();
        OnTutorialsChanged?.Invoke();
        ScheduleSuccessors();
        if (row.IsOneTime)
        {
            SaveExtensions.AddToList(
                SaveKeys.COMPLETED_ONE_TIME_TUTORIALS, SaveManager.UserSaveFile, tutorial, unique: true);
        }
        AnalyticsManager.LogEvent(
            EventKeys.CompleteTutorial, new EventParameter(ParameterKeys.TutorialType, tutorial.ToString()));
    }

    /// <summary>Silently completes the steps that the player has done in any earlier village.</summary>
    public void LoadOneTimeTutorials() =>
        CompleteSilently(SaveManager.LoadUserValue<List<Tutorial>>(SaveKeys.COMPLETED_ONE_TIME_TUTORIALS) ?? []);

    protected override void OnCreate()
    {
        WatchStock();
        if (Villagers.Count > 0)
        {
            ActiveAfterDelay(Tutorial.MarkWood);
        }
    }

    protected override void OnStart()
    {
        // The merge keeps the state already in a row, so completions made before it survive.
        // Successors come after the merge because they are read from the refreshed rows.
        // Activations scheduled before a skip do no harm, as Activate refuses completed steps. The
        // keys are copied to a list because Complete writes to the table during the walk.
        LoadOneTimeTutorials();
        MergeBuiltInRows();
        ScheduleSuccessors();
        if (GameData.Get().SkipTutorials)
        {
            CompleteSilently([.. TutorialData.Keys]);
        }
        CatchUpWithVillage();
    }

    private TutorialState StateOf(Tutorial tutorial)
    {
        if (TutorialData.TryGetValue(tutorial, out var row))
        {
            return row.State;
        }
        // A missing row is logged and reads as Inactive, yet Activate still returns false for it,
        // so such a step cannot begin.
        Log.Error($"Tutorial {tutorial} not found");
        CrashLog.Error($"[TutorialManager.StateOf] illegal state: the table has no row for {tutorial}");
        return TutorialState.Inactive;
    }

    private void CompleteSilently(List<Tutorial> steps) => steps.ForEach(step => Complete(step, skipOnComplete: true));

    private void MergeBuiltInRows()
    {
        foreach (var row in InitialTutorialData)
        {
            // Only State is taken from the save; callbacks, successor and the one-time flag come
            // from the built-in row. A saved Completed row whose built-in successor has changed
            // therefore leads to the new successor.
            TutorialData[row.ID] = TutorialData.TryGetValue(row.ID, out var saved) ? row with { State = saved.State } : row;
        }
    }

    // Delays are not saved, so every finished step offers its successor again.
    private void ScheduleSuccessors()
    {
        // The same successor may be scheduled several times, once for each completion that
        // follows. The first timer to run starts it, and the others find it no longer Inactive.
        foreach (var row in TutorialData.Values)
        {
            if (row is { State: TutorialState.Completed, ActivateTutorialOncomplete: not Tutorial.Invalid })
            {
                ActiveAfterDelay(row.ActivateTutorialOncomplete);
            }
        }
    }
}
