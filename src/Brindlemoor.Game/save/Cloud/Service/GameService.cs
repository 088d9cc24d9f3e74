using System.IO;

namespace Brindlemoor;


/// <summary>The desktop's saved-games service: signing in is choosing a <see cref="SharedFolder"/>.</summary>
internal sealed class GameService : EngineSystem
{
    // These two stay out of the user file, which travels to other computers.
    public const string FolderKey = "cloud_folder";
    public const string DeviceIdKey = "cloud_device_id";

    private const string SignInLane = "sign-in";

    private SharedFolder? _folder;
    private bool _commandLineFolderTaken;

    public static GameService Current => Runtime.Get<GameService>();

    /// <summary>The id with which this device stamps what it commits.</summary>
    public static string DeviceId
    {
        get
        {
            if (!Guid.TryParse(Settings.GetString(DeviceIdKey), out var id))
            {
                id = Guid.NewGuid();
                Remember(DeviceIdKey, id.ToString());
            }
            return id.ToString();
        }
    }

    public CloudWorker Worker { get; } = new();

    /// <summary>Where the snapshots of this run are kept: the shared folder, unless a test puts another store here.</summary>
    public ICloudSnapshotStore Snapshots { get; set; } = new GameServiceSnapshotStore();

    public string? PlayerId => _folder?.PlayerId;

    /// <summary>What was wrong with the folder that the last sign-in was asked to take up, if it could not.</summary>
    public CloudFolderProblem FolderProblem { get; private set; }

    private static ISettings Settings => Host.Current.Settings;

    public void Authenticate(Action<SignInStatus> answer)
    {
        var known = Settings.GetString(FolderKey);
        // Naming the known folder again is no fresh choice: without its marker it is a drive that is not mounted.
        if (!_commandLineFolderTaken && Host.Current.CloudFolder is { } named && FullPath(named) != known)
        {
            Adopt(named, answer);
        }
        else if (known.Length > 0)
        {
            SignIn(() => SharedFolder.Open(known), answer);
        }
        else
        {
            Runtime.Post(() => answer(SignInStatus.Canceled));
        }
    }

    public void ManuallyAuthenticate(Action<SignInStatus> answer) => AskForFolder(location =>
    {
        if (string.IsNullOrEmpty(location))
        {
            answer(SignInStatus.Canceled);
        }
        else
        {
            Adopt(location, answer);
        }
    });

    /// <summary>Runs a request on the worker, after those already made for the same snapshot.</summary>
    public void Request(string snapshotName, Func<SharedFolder, Snapshot?> request, Action<SnapshotReply> answer)
    {
        var folder = _folder;
        Worker.Run(snapshotName, () => Serve(folder, snapshotName, request), answer);
    }

    private static SnapshotReply Serve(SharedFolder? folder, string name, Func<SharedFolder, Snapshot?> request)
    {
        var opened = false;
        try
        {
            if (!CloudSaveManager.IsSnapshotName(name))
            {
                return new SnapshotReply(SnapshotRequestStatus.BadInputError);
            }
            opened = folder is not null && SharedFolder.Open(folder.Location) == folder;
            return opened
                ? new SnapshotReply(SnapshotRequestStatus.Success, opened, request(folder!))
                : new SnapshotReply(SnapshotRequestStatus.AuthenticationError);
        }
        catch (Exception error) when (error is InvalidDataException || SaveStore.IsDiskFault(error))
        {
            return new SnapshotReply(
                SnapshotRequestStatus.TimeoutError, opened, IsDamaged: opened && error is InvalidDataException);
        }
        catch (Exception error)
        {
            Runtime.Post(() => Log.Exception(error));
            return new SnapshotReply(SnapshotRequestStatus.InternalError, opened);
        }
    }

    private static void AskForFolder(Action<string?> answer) => Host.Current.FolderChooser.Choose(choice =>
    {
        if (!choice.WasOffered && Host.Current.TextEntry.Open(Translator.Get("cloud/folder_prompt")) is { } request)
        {
            request.Closed += () => Runtime.Post(() => answer(InHome(request.Text.Trim(), HomeFolder)));
        }
        else
        {
            answer(choice.Path);
        }
    });

    /// <summary>
    /// A typed "~" or "~/..." is in the player's home folder, as a shell would read it. Nothing else in the text is
    /// read as anything but the folder's name: "~name", variables and wildcards stay as they were typed.
    /// </summary>
    internal static string InHome(string typed, string home)
    {
        if (home.Length == 0 || !typed.StartsWith('~'))
        {
            return typed;
        }
        var rest = typed.AsSpan(1);
        return rest.IsEmpty ? home
            : rest[0] == Path.DirectorySeparatorChar || rest[0] == Path.AltDirectorySeparatorChar ? Path.Join(home, rest)
            : typed;
    }

    private static string HomeFolder => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static void Remember(string key, string value)
    {
        Settings.SetString(key, value);
        Settings.Save();
    }

    /// <summary>The one way in which a folder is written down, so that "drive/" and "drive" are not two choices.</summary>
    private static string FullPath(string location) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(location));

    private void Adopt(string location, Action<SignInStatus> answer)
    {
        var (dataFolder, path) = (Host.Current.DataFolder, FullPath(location));
        SignIn(() => SharedFolder.Adopt(path, dataFolder), answer, () => CloudFolders.Problem(path, dataFolder));
    }

    private void SignIn(
        Func<SharedFolder> open, Action<SignInStatus> answer, Func<CloudFolderProblem>? problem = null)
    {
        Worker.Run(SignInLane, TryOpen, opening =>
        {
            FolderProblem = opening.Problem;
            if (opening.Folder is not { } folder)
            {
                DLog.LogBuild(LogTag.Cloud, $"[GameService] The shared folder cannot be used: {opening.Fault}");
                answer(SignInStatus.InternalError);
                return;
            }
            (_folder, _commandLineFolderTaken) = (folder, true);
            Remember(FolderKey, folder.Location);
            answer(SignInStatus.Success);
        });

        (SharedFolder? Folder, string? Fault, CloudFolderProblem Problem) TryOpen()
        {
            try
            {
                return (open(), null, CloudFolderProblem.None);
            }
            catch (Exception error)
            {
                return (null, error.Message, problem?.Invoke() ?? CloudFolderProblem.None);
            }
        }
    }
}
