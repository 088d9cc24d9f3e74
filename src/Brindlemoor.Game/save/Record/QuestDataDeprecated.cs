/*
 * Describes quests as assets and links them to their state in the current game. Load fills one
 * sorted static list, which Get and the GetAll methods search, so they find nothing before it has
 * run. The asset holds only authored data: changes go through QuestManager, and status and
 * progress are read from SaveQuestData by quest_id.
 */
namespace Steadfold;

/// <summary>A quest that scripted events hand out, as opposed to the quests of traders and visitors.</summary>
public sealed class QuestDataDeprecated : Asset
{
    private static readonly List<QuestDataDeprecated> quest_list = [];

    public string quest_id = "";
    public Sprite? icon;
    public string title = "";
    public string desc = "";
    public int sort_order;

    static QuestDataDeprecated() => Statics.OnReset(quest_list.Clear);

    public static void Load(string folder = "")
    {
        // Cleared first, so that a second Load replaces the quests and does not double them.
        quest_list.Clear();
        // Quests with equal sort_order go by title, compared without regard to the player's
        // language, so the order is the same for everyone.
        quest_list.AddRange(Assets.LoadAll<QuestDataDeprecated>(folder)
            .OrderBy(quest => quest.sort_order)
            .ThenBy(quest => quest.title, StringComparer.InvariantCulture));
    }

    /// <summary>
    /// Gives null without a quest manager, even if the quest is loaded. If two quests share an id,
    /// the first in sorted order is found.
    /// </summary>
    public static QuestDataDeprecated? Get(string id) =>
        QuestManager.Get().Exists() ? quest_list.Find(quest => quest.quest_id == id) : null;

    /// <summary>
    /// Returns the shared list itself, so a caller that changes it changes every later lookup. The
    /// filtered methods below return new lists.
    /// </summary>
    public static List<QuestDataDeprecated> GetAll() => quest_list;

    public static List<QuestDataDeprecated> GetAllActive() => quest_list.FindAll(quest => quest.IsActive());

    public static List<QuestDataDeprecated> GetAllStarted() => quest_list.FindAll(quest => quest.IsStarted());

    public static List<QuestDataDeprecated> GetAllActiveOrCompleted() =>
        quest_list.FindAll(quest => quest.IsActive() || quest.IsCompleted());

    public static List<QuestDataDeprecated> GetAllActiveOrFailed() =>
        quest_list.FindAll(quest => quest.IsActive() || quest.IsFailed());

    /// <summary>
    /// Without a quest manager this and the other changing methods do nothing and report nothing.
    /// </summary>
    public void Start() => QuestManager.Get()?.StartQuest(this);

    public void Complete() => QuestManager.Get()?.CompleteQuest(this);

    public void Fail() => QuestManager.Get()?.FailQuest(this);

    public void Cancel() => QuestManager.Get()?.CancelQuest(this);

    public void AddQuestProgress(string progress, int value) =>
        QuestManager.Get()?.AddQuestProgress(this, progress, value);

    public void SetQuestProgress(string progress, int value) =>
        QuestManager.Get()?.SetQuestProgress(this, progress, value);

    /// <summary>
    /// State hangs on the id and not on the asset, so two assets with the same quest_id would share
    /// it.
    /// </summary>
    public bool IsStarted() => SaveQuestData.Get().IsQuestStarted(quest_id);

    public bool IsActive() => SaveQuestData.Get().IsQuestActive(quest_id);

    public bool IsCompleted() => SaveQuestData.Get().IsQuestCompleted(quest_id);

    public bool IsFailed() => SaveQuestData.Get().IsQuestFailed(quest_id);

    public int GetQuestStatus() => SaveQuestData.Get().GetQuestStatus(quest_id);

    public int GetQuestProgress(string progress) => SaveQuestData.Get().GetQuestProgress(quest_id, progress);

    public string GetTitle() => title;

    public string GetDesc() => desc;
}
