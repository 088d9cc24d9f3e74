namespace Brindlemoor.Tests;

/// <summary>Two computers, each with a data folder of its own, that share one cloud folder.</summary>
/// <param name="memory">A cloud to use in place of the folder's snapshots; the folder then only signs the player in.</param>
public sealed class SharedCloud(MemoryCloud? memory = null) : IDisposable
{
    private readonly TempFolder _folder = new("brindlemoor-cloud-");
    private readonly List<TempFolder> _dataFolders = [];

    public string Folder => _folder.Path;

    public Device A => field ??= new Device(this, "A", 1);

    public Device B => field ??= new Device(this, "B", 2);

    public MemoryCloud? Memory { get; } = memory;

    public string SnapshotPath(string name) => Path.Combine(Folder, name + ".snapshot");

    /// <summary>
    /// Does the folder's work on the main thread, in step with the frames. On a busy machine a worker thread can lag
    /// behind a headless game by more game time than any test waits for.
    /// </summary>
    public static void RunCloudWorkInline() => GameService.Current.Worker.RunsInline = true;

    public void Dispose()
    {
        foreach (var folder in _dataFolders.Append(_folder))
        {
            folder.Dispose();
        }
    }

    /// <summary>One computer. Its settings stay with it from one launch to the next, as a real one's do.</summary>
    public sealed class Device
    {
        private readonly SharedCloud _cloud;
        private readonly int _seed;

        internal Device(SharedCloud cloud, string name, int seed)
        {
            (_cloud, Name, _seed) = (cloud, name, seed);
            var folder = new TempFolder($"brindlemoor-{name}-");
            cloud._dataFolders.Add(folder);
            DataFolder = folder.Path;
        }

        public string Name { get; }

        public string DataFolder { get; }

        public MemorySettings Settings { get; } = new();

        public string WorldFile => Path.Combine(DataFolder, SaveSlots.LegacyGameFile);

        /// <summary>Starts the game on this computer, with the cloud folder named on its command line.</summary>
        public TestGame Launch() => new(new GameOptions
        {
            DataFolder = DataFolder,
            Seed = _seed * 1000,
            Configure = host => (host.Settings, host.CloudFolder) = (Settings, _cloud.Folder),
            Started = () =>
            {
                _cloud.Memory?.Install();
                RunCloudWorkInline();
            },
        });

        /// <summary>Launches the game here, lets the cloud settle, plays, and quits as the player would.</summary>
        public void Play(Action<TestGame> play)
        {
            using var game = Launch();
            game.RunFor(1);
            play(game);
            Runtime.Quit();
        }
    }
}
