using Steadfold;

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs inside the real program, put in its game scene by <see cref="ProbedContent"/>, and writes each job that a
/// villager takes up or puts down, with the villager's place in the jobs panel, and when the tip goes.
/// </summary>
public sealed class JobsWatch : Component
{
    public const string Switched = "the job switched:";
    public const string TipWent = "the tip went";

    private bool _tipShown;

    private readonly Dictionary<(int Villager, TaskType Task), bool> _seen = [];

    /// <summary>The line written when the villager at that place of the list puts that job down.</summary>
    public static string Off(int villager, TaskType task) => $"{Switched} {villager} {task} off";

    protected override void OnUpdate()
    {
        var tipShown = UIManager.Instance.DialogArea.IsVisible();
        if (_tipShown && !tipShown)
        {
            Log.Info(TipWent);
        }
        _tipShown = tipShown;
        var villagers = ColonistManager.Instance.RegisteredColonists.ToList();
        for (var index = 0; index < villagers.Count; index++)
        {
            foreach (var task in Steadfold.Task.TaskToNames.Keys)
            {
                var on = villagers[index].CanDoTask(task);
                if (_seen.TryGetValue((index, task), out var was) && was != on)
                {
                    Log.Info(on ? $"{Switched} {index} {task} on" : Off(index, task));
                }
                _seen[(index, task)] = on;
            }
        }
    }
}
