namespace Steadfold;

/// <summary>Holds the village's switch for whether task ranks reorder the villagers' work.</summary>
[Saved(nameof(TaskPriorityRankingEnabled))]
public class WorkManager : SceneSingleton<WorkManager>
{
    public bool TaskPriorityRankingEnabled;

    public bool IsTaskPriorityRankingEnabled() => TaskPriorityRankingEnabled;

    public void SetTaskPriorityRankingEnabled(bool enabled) => TaskPriorityRankingEnabled = enabled;
}
