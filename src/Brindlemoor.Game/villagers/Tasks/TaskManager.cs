namespace Steadfold;

/// <summary>Marks the scene's object for task settings. The settings themselves are in <see cref="WorkManager"/>.</summary>
public class TaskManager : SceneSingleton<TaskManager>;
