/*
 * Shows how one villager stands on one job and lets a click change it. UpdateData paints the cell
 * and gives the button a listener holding the same data. OnButtonClicked writes the new state to
 * the villager's TaskAssignments and TaskPriorityRanks, raises the task change and then paints the
 * cell again through UpdateData. Rank 1 is the top one, and a larger number means a lower rank.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>One job of one villager.</summary>
public readonly record struct TaskToggleData(
    Colonist Colonist,
    TaskType TaskType,
    bool HasBook,
    bool PrioritySystemEnabled,
    int CurrentPriorityRank);

/// <summary>A cell of the jobs panel. A click switches its job on or off, or moves it up a rank.</summary>
public sealed class TaskToggleItem : Component, IDataUI<TaskToggleData>
{
    private const int FirstRank = 1;

    public Label LevelText = null!;
    public Button Button = null!;
    public Picture StateIcon = null!;
    public Sprite SimplePriorityEnabled = null!;

    /// <summary>The first is that of rank 1.</summary>
    public List<Sprite> PriorityLevelIcons = [];
    public Picture PassionImage = null!;
    public Picture BookImage = null!;
    public Spinner LearningSpeedIndicatorSpinner = null!;
    public float BaseSpinnerSpeed = -40;

    /// <summary>
    /// A job with no stored rank counts as the lowest one, NumPlayerTaskTypes.
    /// </summary>
    public static int RankOf(Colonist villager, TaskType task) =>
        villager.TaskPriorityRanks.GetValueOrDefault(task, ColonistManager.NumPlayerTaskTypes);

    public void UpdateData(TaskToggleData data)
    {
        var villager = data.Colonist;
        var skillType = Task.ToSkill(data.TaskType);
        // A job without a skill returns here, before anything in the cell is written.
        if (skillType == SkillType.None)
        {
            return;
        }
        var enabled = villager.CanDoTask(data.TaskType);
        LevelText.Text = PanelParts.LevelText(villager.Skills.GetSkillLevel(skillType));
        UpdateStateIcon(data.PrioritySystemEnabled, enabled, data.CurrentPriorityRank);
        // The listener captures this data, so each fill has to set it anew. On a click the rank is
        // read again from the villager, not from the captured value.
        Button.Clicked.SetListener(() => OnButtonClicked(data));
        PassionImage.SetOrDisable(villager.Skills.GetPassionIcon(skillType));
        BookImage.SetOrDisable(data.HasBook ? UIConfig.GetBookIcon(skillType) : null);

        var spinner = LearningSpeedIndicatorSpinner;
        spinner.Owner.Active = enabled;
        spinner.SpinEnabled = villager.IsPresent;
        spinner.ScaleWithGameSpeed = true;
        if (villager.Skills.Get(skillType) is { } skill)
        {
            spinner.BaseSpinSpeed = BaseSpinnerSpeed * SkillItem.GetLearningSpeedForSkill(new(skill, villager.character));
        }
    }

    public void UpdateStateIcon(bool priorityEnabled, bool taskEnabled, int rank)
    {
        StateIcon.Enabled = taskEnabled;
        // Ranks start at 1 and the list at 0, so rank 3 takes the icon at index 2. Without the
        // priority system the rank plays no part.
        StateIcon.Sprite = priorityEnabled ? PriorityLevelIcons.GetClamped(rank - FirstRank) : SimplePriorityEnabled;
    }

    public void OnButtonClicked(TaskToggleData data)
    {
        var (villager, task) = (data.Colonist, data.TaskType);
        if (!villager.Exists() || !villager.IsPresent)
        {
            return;
        }
        // Without priorities a click only flips the job. With them, a job that is off comes on at
        // the lowest rank, one at rank 3 moves to 2, and one at rank 1 goes off.
        var rank = RankOf(villager, task);
        (villager.TaskAssignments[task], rank) = (data.PrioritySystemEnabled, villager.CanDoTask(task)) switch
        {
            (false, var enabled) => (!enabled, rank),
            (true, false) => (true, ColonistManager.NumPlayerTaskTypes),
            (true, true) => rank > FirstRank ? (true, rank - 1) : (false, rank),
        };
        // Simple switching leaves the stored ranks alone, so they still hold when priorities are
        // on.
        if (data.PrioritySystemEnabled)
        {
            villager.TaskPriorityRanks[task] = rank;
        }
        TutorialManager.Instance.Complete(Tutorial.UseTask);
        SoundManager.Click();
        TaskInfo.RaiseTaskChanged();
        UpdateData(data with { CurrentPriorityRank = rank });
    }
}
