namespace Brindlemoor.Tests;

/// <summary>How the cloud treats one request.</summary>
/// <param name="Delay">Real seconds before the answer, which also waits for those asked earlier of the same snapshot.</param>
/// <param name="Fails">The request fails as an unreachable folder would, and changes nothing.</param>
/// <param name="Silent">No answer ever comes, nor to anything asked of the snapshot later in the run.</param>
/// <param name="TakesEffect">Whether a silent commit or delete is carried out all the same.</param>
public readonly record struct CloudMood(double Delay = 0, bool Fails = false, bool Silent = false, bool TakesEffect = false)
{
    public static CloudMood Prompt => new();
}

/// <summary>
/// A cloud held in memory that outlives the runs of the game, so that several devices can share it. Like the shared
/// folder it answers once, on the main thread, in a later frame, and in order for each snapshot.
/// </summary>
public sealed class MemoryCloud : ICloudSnapshotStore
{
    private readonly Dictionary<string, Snapshot> _snapshots = [];
    private readonly HashSet<string> _damaged = [];
    private readonly Dictionary<string, double> _lanes = [];
    private Host? _run;

    /// <summary>Decides how each request is treated, by its kind ("GetMetadata", "Commit", "Read", "Delete") and snapshot.</summary>
    public Func<string, string, CloudMood> Mood { get; set; } = (_, _) => CloudMood.Prompt;

    public int Commits { get; private set; }

    public IReadOnlyDictionary<string, Snapshot> Snapshots => _snapshots;

    /// <summary>Puts this cloud in place of the shared folder for the run that has just started.</summary>
    public void Install()
    {
        GameService.Current.Snapshots = this;
    }

    /// <summary>The snapshot becomes unreadable, as a half-copied or rotten file is, until it is healed.</summary>
    public void Damage(string name) => _damaged.Add(name);

    public void Heal(string name) => _damaged.Remove(name);

    public bool IsDamaged(string name) => _damaged.Contains(name);

    public void Put(string name, Snapshot snapshot) => _snapshots[name] = snapshot;

    public void GetMetadata(string snapshotName, Action<CloudSaveMetadata> onDone) =>
        Serve(nameof(GetMetadata), snapshotName, () => CloudSnapshotStores.Unreadable(), () =>
        {
            if (_damaged.Contains(snapshotName))
            {
                return () => CloudSnapshotStores.Unreadable() with { IsDamaged = true };
            }
            var metadata = _snapshots.TryGetValue(snapshotName, out var snapshot)
                ? CloudSaveMetadata.Of(snapshot)
                : CloudSaveMetadata.Missing;
            return () => metadata;
        }, onDone);

    public void Commit(
        string snapshotName, byte[] blob, string description, string context, Action<CloudResult, SnapshotVersion> onDone)
    {
        var (now, writer) = (Clock.UtcNow.Ticks, GameService.DeviceId);
        Serve(nameof(Commit), snapshotName, () => (CloudResult.Fail("Open failed: TimeoutError"), default(SnapshotVersion)), () =>
        {
            if (_damaged.Contains(snapshotName))
            {
                return () => (CloudResult.Fail("Commit failed: TimeoutError"), default);
            }
            var previous = _snapshots.TryGetValue(snapshotName, out var old) ? old.Version : default;
            var committed = new Snapshot(previous.Next(now, writer), description, blob);
            _snapshots[snapshotName] = committed;
            Commits++;
            return () => (CloudResult.Ok(), committed.Version);
        }, answer => onDone(answer.Item1, answer.Item2));
    }

    public void Read(string snapshotName, string context, Action<CloudResult, byte[]?, SnapshotVersion> onDone) =>
        Serve(nameof(Read), snapshotName, () => (CloudResult.Fail("Open failed: TimeoutError"), (byte[]?)null, default(SnapshotVersion)), () =>
        {
            if (_damaged.Contains(snapshotName))
            {
                return () => (CloudResult.Fail("Read failed: TimeoutError"), null, default);
            }
            var found = _snapshots.GetValueOrDefault(snapshotName);
            return () => (CloudResult.Ok(), found?.Bundle ?? [], found?.Version ?? default);
        }, answer => onDone(answer.Item1, answer.Item2, answer.Item3));

    public void Delete(string snapshotName, Action<CloudResult> onDone) =>
        Serve(nameof(Delete), snapshotName, () => CloudResult.Fail("Open failed: TimeoutError"), () =>
        {
            _damaged.Remove(snapshotName);
            _snapshots.Remove(snapshotName);
            return CloudResult.Ok;
        }, onDone);

    public void SetAsideDamaged(string snapshotName, Action<CloudResult> onDone) =>
        Serve("Delete", snapshotName, () => CloudResult.Fail("Open failed: TimeoutError"), () =>
        {
            if (!_damaged.Remove(snapshotName))
            {
                return () => CloudResult.Fail("SetAside failed: TimeoutError");
            }
            _snapshots.Remove(snapshotName);
            return CloudResult.Ok;
        }, onDone);

    /// <summary>Carries out a request when its turn comes, and answers it on the main thread.</summary>
    /// <param name="act">Makes the change and returns the answer that reports it.</param>
    private void Serve<T>(string kind, string name, Func<T> failure, Func<Func<T>> act, Action<T> onDone)
    {
        if (_run != Host.Current)
        {
            // What was on its way in the last run went with it.
            _run = Host.Current;
            _lanes.Clear();
        }
        var mood = Mood(kind, name);
        var lane = _lanes.GetValueOrDefault(name);
        if (mood.Silent || double.IsPositiveInfinity(lane))
        {
            _lanes[name] = double.PositiveInfinity;
            if (mood.TakesEffect && !mood.Fails && kind is nameof(Commit) or nameof(Delete))
            {
                act();
            }
            return;
        }
        var due = Math.Max(Clock.RealTime + mood.Delay, lane);
        _lanes[name] = due;
        if (due <= Clock.RealTime)
        {
            // Through the service's worker, whose answers a quit waits for.
            GameService.Current.Worker.Run(name, () => mood.Fails ? failure() : act()(), onDone);
        }
        else
        {
            Deliver(due, () => onDone(mood.Fails ? failure() : act()()));
        }
    }

    private static void Deliver(double due, Action answer) => Runtime.Post(() =>
    {
        if (Clock.RealTime >= due)
        {
            answer();
        }
        else
        {
            Deliver(due, answer);
        }
    });
}
