namespace Brindlemoor.Desktop;

/// <summary>The folder of saves and logs, locked so that two games never write over each other.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = "running.lock";
    private const string SettingsName = "settings.json";

    // The system drops the lock with the process, so a crash leaves nothing stale behind.
    private readonly FileStream _lock;
    private readonly string _path;

    public DataFolder(string path)
    {
        _path = path;
        var lockPath = Path.Combine(path, LockName);
        try
        {
            Directory.CreateDirectory(path);

            // An earlier run's lock file may be writable in a folder that no longer is.
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw Unwritable(path, exception);
        }

        if (Directory.Exists(lockPath))
        {
            throw new StartupException(
                $"The data folder {path} holds a folder named {LockName}, where the game keeps its lock file: "
                + "move that folder away to play.");
        }
        try
        {
            _lock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Unwritable(path, exception);
        }
        catch (IOException)
        {
            throw new StartupException($"Another game is already running on the data folder {path}.");
        }
        // No other game writes here now, so a draft found here was left by one that stopped while saving.
        AtomicFile.RemoveDrafts(path);
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Brindlemoor");

    public ISettings ReadSettings()
    {
        try
        {
            return new FileSettings(Path.Combine(_path, SettingsName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings cannot be read: {exception.Message}");
        }
    }

    public void Dispose() => _lock.Dispose();

    private static StartupException Unwritable(string path, Exception cause) =>
        new($"The data folder {path} cannot be written to: {cause.Message}");
}
