/*
 * Tracks quests in two dictionaries: one status per quest id, and counters under a key joined from
 * quest id and progress name. StartQuest moves a quest from NotStarted to Active, and the other
 * status changes go through ChangeStarted, which ignores a quest that was not started. Status
 * changes leave the counters untouched.
 */
namespace Steadfold;

/// <summary>The status and progress of the quests that scripted events hand out.</summary>
[Saved(nameof(quests_status), nameof(quests_progress))]
public sealed class SaveQuestData
{
    /// <summary>
    /// These numbers are written into the save, so changing one would change what existing records
    /// mean. NotStarted has to stay 0, because a quest without an entry reads as 0.
    /// </summary>
    public const int NotStarted = 0;
    public const int Active = 1;
    public const int Completed = 2;
    public const int Failed = 3;

    public Dictionary<string, int> quests_status = [];
    public Dictionary<string, int> quests_progress = [];

    public static SaveQuestData Get() => SaveData.Get().quest_data;

    public int GetQuestStatus(string id) => quests_status.GetValueOrDefault(id);

    public bool IsQuestStarted(string id) => GetQuestStatus(id) > NotStarted;

    public bool IsQuestActive(string id) => GetQuestStatus(id) == Active;

    public bool IsQuestCompleted(string id) => GetQuestStatus(id) == Completed;

    public bool IsQuestFailed(string id) => GetQuestStatus(id) == Failed;

    public void StartQuest(string id)
    {
        // A completed or failed quest stays as it is; CancelQuest has to set it back to NotStarted
        // before it can start again.
        if (GetQuestStatus(id) == NotStarted)
        {
            quests_status[id] = Active;
        }
    }

    public void CancelQuest(string id) => ChangeStarted(id, NotStarted);

    public void CompleteQuest(string id) => ChangeStarted(id, Completed);

    public void FailQuest(string id) => ChangeStarted(id, Failed);

    public int GetQuestProgress(string id, string progress) => quests_progress.GetValueOrDefault(KeyOf(id, progress));

    public void SetQuestProgress(string id, string progress, int value) => quests_progress[KeyOf(id, progress)] = value;

    public void AddQuestProgress(string id, string progress, int value) =>
        SetQuestProgress(id, progress, GetQuestProgress(id, progress) + value);

    /// <summary>
    /// A counter that was never set is not completed, even when max is 0.
    /// </summary>
    public bool IsQuestProgressCompleted(string id, string progress, int max) =>
        quests_progress.TryGetValue(KeyOf(id, progress), out var count) && count >= max;

    public void FixData()
    {
        quests_status ??= [];
        quests_progress ??= [];
    }

    private static string KeyOf(string id, string progress) => $"{id}-{progress}";

    private void ChangeStarted(string id, int status)
    {
        // Started includes completed and failed, so a failed quest can still become completed.
        if (IsQuestStarted(id))
        {
            quests_status[id] = status;
        }
    }
}
