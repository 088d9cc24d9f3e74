using System.IO;
using System.Security.Cryptography;

namespace Brindlemoor;

// The user file is one for all slots, and each computer changes it. A copy that this computer has neither sent nor
// received replaces nothing of this computer's unasked, and is replaced by nothing of it unasked.
public sealed partial class CloudSaveManager
{
    private const string VillageMovedNotice = "cloud/village_moved";

    /// <summary>Whether the user file here has changed since it was last sent or received.</summary>
    private static bool UserFileChangedSinceTransfer() =>
        SaveManager.UserSaveExists() && UserFileSum() is var sum && (sum.Length == 0 || sum != CloudSyncState.GetUserSum());

    /// <summary>The SHA-256 of the user file here; empty when it cannot be read.</summary>
    private static string UserFileSum() => SumOf(SaveStore.PathOf(SaveManager.UserSaveFile));

    /// <summary>The SHA-256 of a file, as the user file's is kept; empty when it is no plain file that can be read.</summary>
    internal static string SumOf(string path)
    {
        try
        {
            return AtomicFile.Read(path, SaveStore.MaxFileBytes) is { } bytes
                ? Convert.ToHexStringLower(SHA256.HashData(bytes))
                : "";
        }
        catch (Exception error) when (error is InvalidDataException || SaveStore.IsDiskFault(error))
        {
            return "";
        }
    }

    private static void TellIfActiveVillageMoved()
    {
        if (SaveSlots.ActiveSlot != SaveManager.LoadedSlot)
        {
            Note($"Restored player data moved the active village: {SaveManager.LoadedSlot} -> {SaveSlots.ActiveSlot}");
            SaveNotice.Queue(VillageMovedNotice, $"{SaveSlots.ActiveSlot}");
        }
    }

    private void RaisePlayerDataConflict(CloudSaveMetadata cloud)
    {
        var path = SaveStore.PathOf(SaveManager.UserSaveFile);
        DecisionSink.RaisePlayerDataConflict(File.Exists(path) ? File.GetLastWriteTimeUtc(path).Ticks : 0, cloud.TimestampUtc);
    }

    /// <summary>Sends the user file, unless the cloud holds one that this computer has not seen.</summary>
    private void UploadUserUnlessCloudIsNewer(Action<CloudResult> onComplete, SyncOperation? operation) =>
        GetSnapshotMetadata(UserSnapshotName, cloud =>
        {
            if (cloud.CheckFailed)
            {
                onComplete(CloudResult.Fail(UserCheckFailed));
                return;
            }
            _userSnapshotExists = cloud.Exists;
            if (!IsUserNewer(cloud))
            {
                UploadUser(onComplete, operation);
                return;
            }
            Note("The cloud holds player data that this computer has not seen — not sending ours over it");
            if (UserFileChangedSinceTransfer())
            {
                RaisePlayerDataConflict(cloud);
            }
            onComplete(CloudResult.Fail("the cloud holds newer player data"));
        }, operation);

    /// <summary>Takes the cloud's user file when it is news and nothing has changed here since the last transfer.</summary>
    private void DownloadUserUnlessChangedHere(Action<CloudResult> onComplete, SyncOperation? operation) =>
        GetSnapshotMetadata(UserSnapshotName, cloud =>
        {
            if (cloud.CheckFailed)
            {
                onComplete(CloudResult.Fail(UserCheckFailed));
            }
            else if (!IsUserNewer(cloud))
            {
                Note("Player data here is as new as the cloud's, nothing to download");
                onComplete(CloudResult.Ok());
            }
            else if (UserFileChangedSinceTransfer())
            {
                Note("Player data changed both here and in the cloud — asking");
                RaisePlayerDataConflict(cloud);
                onComplete(CloudResult.Fail("player data changed both here and in the cloud"));
            }
            else
            {
                DownloadUser(onComplete, operation);
            }
        }, operation);

    private void ResolvePlayerDataConflict(CloudConflictChoice choice, Action<CloudResult> onComplete)
    {
        Note(nameof(ResolveConflict), $"player data choice={choice}");
        if (choice == CloudConflictChoice.KeepCloud)
        {
            RunSyncWithTimeout("KeepCloudPlayerData", operation => DownloadUser(result =>
            {
                if (result.IsSuccess)
                {
                    TellIfActiveVillageMoved();
                }
                operation.Complete(result);
            }, operation), onComplete);
        }
        else
        {
            RunSyncWithTimeout("KeepLocalPlayerData", operation => UploadUser(operation.Complete, operation), onComplete);
        }
    }
}
