/*
 * Guards the changes of quest status that are kept in SaveQuestData. Starting, completing, failing
 * and cancelling share one private step, which checks the present status, writes the save and then
 * raises the matching signal. Only a NotStarted quest can start and only an Active one can end, so
 * a call out of turn changes and announces nothing. Progress numbers skip that check and raise no
 * signal.
 */
namespace Steadfold;

/// <summary>Keeps the status of the quests that scripted events hand out, and announces its changes.</summary>
public sealed class QuestManager : Component
{
    private static QuestManager? instance;

    public readonly Signal<QuestDataDeprecated> onQuestStart = new();
    public readonly Signal<QuestDataDeprecated> onQuestComplete = new();
    public readonly Signal<QuestDataDeprecated> onQuestFail = new();
    public readonly Signal<QuestDataDeprecated> onQuestCancel = new();

    static QuestManager() => Statics.OnReset(() => instance = null);

    /// <summary>
    /// Asked for anew on each use, so this component never holds on to a record of its own.
    /// </summary>
    private static SaveQuestData Record => SaveQuestData.Get();

    public static QuestManager? Get() => instance.OrNull();

    public void StartQuest(QuestDataDeprecated? quest) =>
        Change(quest, SaveQuestData.NotStarted, Record.StartQuest, onQuestStart);

    public void CompleteQuest(QuestDataDeprecated? quest) =>
        Change(quest, SaveQuestData.Active, Record.CompleteQuest, onQuestComplete);

    public void FailQuest(QuestDataDeprecated? quest) =>
        Change(quest, SaveQuestData.Active, Record.FailQuest, onQuestFail);

    public void CancelQuest(QuestDataDeprecated? quest) =>
        Change(quest, SaveQuestData.Active, Record.CancelQuest, onQuestCancel);

    public int GetQuestStatus(QuestDataDeprecated? quest) => quest?.GetQuestStatus() ?? SaveQuestData.NotStarted;

    public int GetQuestProgress(QuestDataDeprecated? quest, string progress) => quest?.GetQuestProgress(progress) ?? 0;

    public void SetQuestProgress(QuestDataDeprecated? quest, string progress, int value)
    {
        if (quest is not null)
        {
            Record.SetQuestProgress(quest.quest_id, progress, value);
        }
    }

    /// <summary>
    /// Reads, adds and stores: 2 with 3 added becomes 5. A null quest reads as 0 and is then
    /// ignored by the setter.
    /// </summary>
    public void AddQuestProgress(QuestDataDeprecated? quest, string progress, int value) =>
        SetQuestProgress(quest, progress, GetQuestProgress(quest, progress) + value);

    protected override void OnCreate() => instance = this;

    private static void Change(
        QuestDataDeprecated? quest, int fromStatus, Action<string> change, Signal<QuestDataDeprecated> announcement)
    {
        // For a null quest the left side is null, which equals no status, so nothing happens.
        if (quest?.GetQuestStatus() == fromStatus)
        {
            change(quest.quest_id);
            // Raised after the save is written, so listeners run when the change is already
            // recorded.
            announcement.Raise(quest);
        }
    }
}
