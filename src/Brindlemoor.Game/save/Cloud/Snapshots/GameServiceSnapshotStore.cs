/*
 * Turns each store operation into a request on the shared folder and translates the reply into the
 * result that callers expect. All operations pass through Open, which reports the outcome to
 * CloudAvailability before the caller hears of it. Replies separate a folder that could not be
 * opened from an operation that failed after opening, and the logs and error texts keep that
 * difference.
 */
namespace Brindlemoor;

/// <summary>The snapshot store over the shared folder that the player is signed in to.</summary>
public sealed class GameServiceSnapshotStore : ICloudSnapshotStore
{
    public void GetMetadata(string snapshotName, Action<CloudSaveMetadata> onDone) =>
        Open(snapshotName, "GetSnapshotMetadata", folder => folder.Read(snapshotName), reply =>
        {
            if (!reply.IsSuccess)
            {
                Note($"GetMetadata {(reply.Opened ? "read" : "open")} failed for {snapshotName}: {reply.Status}");
                // CheckFailed is set here, so that a caller cannot take an unreadable snapshot for
                // a missing one; IsDamaged tells bad content from a snapshot out of reach.
                onDone(CloudSnapshotStores.Unreadable() with { IsDamaged = reply.IsDamaged });
            }
            else if (reply.Snapshot is { } snapshot)
            {
                onDone(CloudSaveMetadata.Of(snapshot));
            }
            else
            {
                // Success without a snapshot means that none exists under this name, which is an
                // answer and not a failure.
                Note($"GetMetadata: no data in {snapshotName}");
                onDone(CloudSaveMetadata.Missing);
            }
        });

    public void Commit(
        string snapshotName, byte[] blob, string description, string context, Action<CloudResult, SnapshotVersion> onDone)
    {
        // Read when the commit is asked for and not when the request runs, so time spent waiting
        // does not shift the date.
        var (now, writer) = (Clock.UtcNow.Ticks, GameService.DeviceId);
        Open(snapshotName, context, folder => folder.Commit(snapshotName, blob, description, now, writer), reply =>
        {
            // A commit counts as done only if the reply carries the committed snapshot. Its
            // version is passed on, and not the time read above, so callers must remember the one
            // they are given.
            if (reply.Snapshot is not { } committed)
            {
                onDone(Failure(reply, context, "Commit"), default);
                return;
            }
            Note($"{context} committed: {blob.Length} bytes, serverTicks={committed.Version.Ticks}");
            onDone(CloudResult.Ok(), committed.Version);
        });
    }

    public void Read(string snapshotName, string context, Action<CloudResult, byte[]?, SnapshotVersion> onDone) =>
        Open(snapshotName, context, folder => folder.Read(snapshotName), reply =>
        {
            if (reply.IsSuccess)
            {
                // A missing snapshot gives success, an empty array and the default version. Null
                // bytes come only with a failure.
                onDone(CloudResult.Ok(), reply.Snapshot?.Bundle ?? [], reply.Snapshot?.Version ?? default);
            }
            else
            {
                onDone(Failure(reply, context, "Read"), null, default);
            }
        });

    public void Delete(string snapshotName, Action<CloudResult> onDone) =>
        Remove(snapshotName, "Delete", "DeleteCloudSnapshot", folder => folder.Delete(snapshotName), onDone);

    public void SetAsideDamaged(string snapshotName, Action<CloudResult> onDone) =>
        Remove(snapshotName, "SetAside", "SetAsideSnapshot", folder => folder.SetAsideDamaged(snapshotName), onDone);

    /// <summary>
    /// The verb goes into the log and the error text, while the context names the operation in
    /// reports to CloudAvailability.
    /// </summary>
    private static void Remove(
        string snapshotName, string verb, string context, Action<SharedFolder> remove, Action<CloudResult> onDone)
    {
        Open(snapshotName, context, Request, reply =>
        {
            if (reply.IsSuccess)
            {
                onDone(CloudResult.Ok());
                return;
            }
            Note($"{verb} {(reply.Opened ? "" : "open ")}failed for {snapshotName}: {reply.Status}");
            onDone(CloudResult.Fail($"{(reply.Opened ? verb : "Open")} failed: {reply.Status}"));
        });

        // Fits an action to the form that Open wants. The null is no sign of failure, so the
        // handler above goes by the status alone.
        Snapshot? Request(SharedFolder folder)
        {
            remove(folder);
            return null;
        }
    }

    private static void Open(
        string snapshotName, string context, Func<SharedFolder, Snapshot?> request, Action<SnapshotReply> onReply) =>
        GameService.Current.Request(snapshotName, request, reply =>
        {
            ReportOpenOutcome(reply, context);
            onReply(reply);
        });

    /// <summary>
    /// An internal error counts even after the folder opened. Any other status clears the count if
    /// the folder opened, and leaves it alone if not. So an internal error, an unopened
    /// TimeoutError and another internal error count 1, 1, 2 and flag the device.
    /// </summary>
    private static void ReportOpenOutcome(SnapshotReply reply, string context)
    {
        if (reply.Status == SnapshotRequestStatus.InternalError)
        {
            CloudAvailability.ReportSnapshotOpenFailed(context);
        }
        else if (reply.Opened)
        {
            CloudAvailability.ReportSnapshotOpenSucceeded();
        }
    }

    /// <summary>
    /// Names the step that failed: for a Read with TimeoutError the text is "Read failed:
    /// TimeoutError" if the folder had opened, and "Open failed: TimeoutError" if not.
    /// </summary>
    private static CloudResult Failure(SnapshotReply reply, string context, string verb)
    {
        var step = reply.Opened ? verb : "Open";
        Note($"{context} {step.ToLowerInvariant()} failed: {reply.Status}");
        return CloudResult.Fail($"{step} failed: {reply.Status}");
    }

    private static void Note(string text) => DLog.LogBuild(LogTag.Cloud, $"[GameServiceSnapshotStore] {text}");
}
