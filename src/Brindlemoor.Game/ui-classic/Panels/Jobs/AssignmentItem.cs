/*
 * Binds one row of the jobs panel to a villager, and redraws it on request or when that villager
 * leaves or returns. OnCreate makes the toggle binding, the opacity group and the badge, all of
 * which UpdateData needs, so it must run first. The row listens to the static presence event only
 * while it is enabled.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>One villager in the jobs panel, with a toggle for each job.</summary>
public sealed partial class AssignmentItem : Component, IDataUI<Colonist>
{
    public Label NameText = null!;
    public Picture ColonistImage = null!;
    public SmallButton ColonistButton = null!;
    public Layout TaskToggleGroup = null!;
    public Template TaskToggleTemplate = null!;

    private ListBinding<TaskToggleData> TaskToggleListBinding = null!;
    private OpacityGroup _taskToggleCanvasGroup = null!;
    private Colonist? _colonist;

    public void UpdateData(Colonist data)
    {
        _colonist = data;
        NameText.Text = data.Fx.ShortName;
        ColonistImage.Sprite = data.Fx.CharacterSprite;
        // The toggles follow the order of Task.TaskToNames, from which TaskInfo also takes its
        // column headings, so both must keep using the same order.
        TaskToggleListBinding.UpdateData([.. Task.TaskToNames.Keys.Select(task => ToggleData(data, task))]);

        var present = data.IsPresent;
        _taskToggleCanvasGroup.Alpha = present ? 1 : PanelParts.ABSENT_ALPHA;
        _taskToggleCanvasGroup.Interactable = present;
        _taskToggleCanvasGroup.BlocksPointer = present;
        RenderAwayBadge(data, present);
    }

    protected override void OnCreate()
    {
        TaskToggleListBinding = new(TaskToggleGroup, TaskToggleTemplate, DestroysEachFrame: false);
        _taskToggleCanvasGroup = TaskToggleGroup.Owner.GetOrAdd<OpacityGroup>();
        // Reads _colonist at the moment of the click, so one listener serves whichever villager
        // the row shows by then.
        ColonistButton.SetListener(() => PanelParts.SelectAs(_colonist, InfoPanelType.COLONIST));
        BuildAwayBadge();
    }

    protected override void OnEnable()
    {
        Colonist.OnPresenceChanged += OnPresenceChanged;
        // OnDisable ended the countdown of an absent villager, so it starts again from the
        // deadline that was kept.
        if (_awayDeadline > 0)
        {
            StartAwayCountdown(_awayDeadline);
        }
    }

    protected override void OnDisable()
    {
        // A static event would otherwise go on calling the disabled row and keep it in memory.
        Colonist.OnPresenceChanged -= OnPresenceChanged;
        StopAwayCountdown();
    }

    /// <summary>
    /// HasBook needs both a villager who can use a book of this skill and at least one such book in
    /// the village.
    /// </summary>
    private static TaskToggleData ToggleData(Colonist villager, TaskType task)
    {
        var skill = Task.ToSkill(task);
        return new(
            villager,
            task,
            HasBook: BookManager.CanColonistUseBook(villager, skill) && BookManager.Instance.GetBookAmount(skill) > 0,
            ColonistManager.Instance.IsTaskPriorityRankingEnabled(),
            TaskToggleItem.RankOf(villager, task));
    }

    private void OnPresenceChanged(Colonist villager)
    {
        // The event is shared by all rows, so each reacts only to its own villager.
        if (villager == _colonist)
        {
            UpdateData(villager);
        }
    }
}
