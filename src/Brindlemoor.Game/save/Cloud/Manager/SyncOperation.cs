namespace Brindlemoor;

/// <summary>A chain of cloud requests under one watchdog. It ends once: with its own answer or with the timeout.</summary>
public sealed class SyncOperation(string name, Action<CloudResult> onEnd)
{
    public string Name { get; } = name;

    public bool Completed { get; private set; }

    public void Complete(CloudResult result)
    {
        if (StillAwaits(result.IsSuccess))
        {
            Completed = true;
            onEnd(result);
        }
    }

    /// <summary>Whether an answer has come in time. A late one is logged.</summary>
    public bool StillAwaits(bool success)
    {
        if (Completed)
        {
            DLog.LogBuild(
                LogTag.Cloud, $"[CloudSaveManager] {Name} callback arrived after timeout — ignoring (success={success})");
        }
        return !Completed;
    }
}
