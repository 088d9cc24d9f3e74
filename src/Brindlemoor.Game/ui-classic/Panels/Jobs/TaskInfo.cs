/*
 * Lays out villagers against jobs, with the job names and the village's books as further groups.
 * OnCreate sets up the bindings, copies the lists of villagers and jobs, and fills the panel; a
 * timer then fills it again from the same copy each second while it is visible. The static
 * OnTaskChanged announces changes to jobs or ranking; the panel itself only notes that one
 * happened, for analytics when it is destroyed.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The rows and columns of the jobs panel.</summary>
public readonly record struct TaskInfoData(List<Colonist> Colonists, List<TaskType> SortedTasks);

/// <summary>The jobs panel, where the player decides who does which kind of work, and in which order.</summary>
public sealed class TaskInfo : UIPanel, IDataUI<TaskInfoData>
{
    private const float RefreshSeconds = 1;

    public Label TitleText = null!;
    public Label OrderText = null!;
    public Toggle? PriorityRankingToggle;

    /// <summary>Explains the fixed order of the jobs, which holds while they are not ranked.</summary>
    public SceneObject? OrderContainer;
    public Layout AssignmentGroup = null!;
    public Template AssignmentItemTemplate = null!;
    public Layout TaskNameGroup = null!;
    public Template TaskNameTemplate = null!;
    public Layout BookInventoryGroup = null!;
    public SceneObject BookInventoryGroupContainer = null!;
    public Template BookInventoryItemTemplate = null!;

    private readonly LocalizedString Title = new("jobs");
    private ListBinding<Colonist> AssignmentItemListBinding = null!;
    private ListBinding<string> TaskNameListBinding = null!;
    private ListBinding<BookInventoryData> BookInventoryListBinding = null!;
    private bool _valueChangedDuringLifetime;
    private TaskInfoData _data;

    /// <summary>
    /// A static event outlives the panels, so the reset drops its subscribers.
    /// </summary>
    static TaskInfo() => Statics.OnReset(() => OnTaskChanged = null);

    /// <summary>Raised when any villager's jobs, or the way they are ranked, have changed.</summary>
    public static event Action? OnTaskChanged;

    public static void RaiseTaskChanged() => OnTaskChanged?.Invoke();

    public void UpdateData(TaskInfoData data)
    {
        _data = data;
        OrderContainer?.Active = !ColonistManager.Instance.IsTaskPriorityRankingEnabled();
        // The list was copied earlier and may hold villagers who are gone by now, so they are
        // filtered out on each refresh.
        AssignmentItemListBinding.UpdateData(data.Colonists.FindAll(villager => villager.Exists()));
        TaskNameListBinding.UpdateData(data.SortedTasks.ConvertAll(task => Translator.Get(Task.TaskToNames[task])));
        UpdateBookInventory(data);
        OrderText.Text = Translator.Get("order") + ":";
    }

    /// <summary>
    /// Makes one entry per job, in the order of the columns, by way of the skill that belongs to
    /// the job.
    /// </summary>
    public void UpdateBookInventory(TaskInfoData data)
    {
        var shelf = BookManager.Instance;
        List<BookInventoryData> books =
        [
            .. data.SortedTasks.Select(Task.ToSkill).Select(skill => new BookInventoryData(
                skill, shelf.GetBookAmount(skill), BookManager.BookXPMultiplier, shelf.GetBookProgress(skill))),
        ];
        // The whole group is hidden when there are no books. With at least one, the skills without
        // books are passed on too, which keeps the entries in step with the jobs;
        // BookInventoryItem hides itself at an amount of 0.
        BookInventoryGroupContainer.Active = books.Exists(book => book.BookAmount > 0);
        if (BookInventoryGroupContainer.Active)
        {
            BookInventoryListBinding.UpdateData(books);
        }
    }

    /// <summary>
    /// The new setting is stored first, because UpdateData and the toggles read it back from
    /// ColonistManager.
    /// </summary>
    public void OnPriorityRankingToggleChanged(bool enabled)
    {
        ColonistManager.Instance.SetTaskPriorityRankingEnabled(enabled);
        AnalyticsManager.LogEvent(enabled ? "enable_priority_ranking" : "disable_priority_ranking");
        // This also reaches MarkTaskChanged, so switching the ranking counts as a change of jobs.
        RaiseTaskChanged();
        UpdateData(_data);
    }

    protected override void OnCreate()
    {
        AssignmentItemListBinding = new(AssignmentGroup, AssignmentItemTemplate, DestroysEachFrame: false);
        TaskNameListBinding = new(TaskNameGroup, TaskNameTemplate, DestroysEachFrame: false);
        BookInventoryListBinding = new(BookInventoryGroup, BookInventoryItemTemplate, DestroysEachFrame: false);
        TitleText.Text = Title.String;
        // The toggle gets its starting state before the listener is added, so that opening the
        // panel is not logged or announced as a change by the player.
        PriorityRankingToggle?.SetSilently(ColonistManager.Instance.IsTaskPriorityRankingEnabled());
        PriorityRankingToggle?.Changed.Add(OnPriorityRankingToggleChanged);
        base.OnCreate();
        // The bindings above must exist by now. Later refreshes by the timer reuse the copies made
        // here.
        UpdateData(new([.. ColonistManager.Instance.RegisteredColonists], [.. Task.TaskToNames.Keys]));
        OnTaskChanged += MarkTaskChanged;
        Owner.Add<GameTimer>().Construct(RefreshIfVisible, RefreshSeconds, repeating: true);
    }

    protected override void OnDestroy()
    {
        OnTaskChanged -= MarkTaskChanged;
        // Logged at most once per panel, however many changes were made, and not when the panel
        // goes because its scene is being unloaded.
        if (_valueChangedDuringLifetime && Owner.Scene.IsLoaded)
        {
            AnalyticsManager.LogEvent("change_tasks");
        }
    }

    private void MarkTaskChanged() => _valueChangedDuringLifetime = true;

    /// <summary>
    /// The timer keeps running while the panel is hidden, but no rows are rebuilt then.
    /// </summary>
    private void RefreshIfVisible()
    {
        if (visible)
        {
            UpdateData(_data);
        }
    }
}
