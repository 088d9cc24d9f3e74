using System.Runtime.CompilerServices;

namespace Brindlemoor.Dev;

/// <summary>The whole game without a window, on a clock that moves only when frames are run.</summary>
public partial class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1 / 35.0;

    private const string GameScene = "Main";

    private readonly GameOptions _options;
    private readonly List<string> _errors = [];
    private readonly ISettings _settings = new MemorySettings();
    private int _launches;

    // The engine holds one run in a process.
    private static readonly SemaphoreSlim Running = new(1, 1);
    private static readonly TimeSpan TurnPatience = TimeSpan.FromMinutes(5);
    private bool _hasTurn;

    /// <summary>
    /// Set where several threads stage games side by side, as window tests do: each new game then waits for the one
    /// still open to end. Unset, a new game ends the one still open as a crash would.
    /// </summary>
    public static bool OneAtATime { get; set; }

    /// <summary>Launches the game and runs it until the village is on the screen.</summary>
    public HeadlessGame(GameOptions? options = null)
    {
        _options = options ?? new();
        DataFolder = _options.DataFolder is { } kept
            ? Directory.CreateDirectory(kept).FullName
            : Directory.CreateTempSubdirectory("brindlemoor-").FullName;
        Player = new Player(this);
        if (OneAtATime)
        {
            if (!Running.Wait(TurnPatience))
            {
                throw new TimeoutException($"Another game without a window stayed open for {TurnPatience.TotalMinutes} minutes: end each before the next.");
            }
            _hasTurn = true;
        }
        Log.Written += Record;
        try
        {
            Launch();
        }
        catch
        {
            Release();
            throw;
        }
    }

    public string DataFolder { get; }
    public ManualClock Time { get; } = new();
    public Player Player { get; }

    /// <summary>Everything reported as an error and not yet taken.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Advance(FrameSeconds);
            Runtime.Step();
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <exception cref="TimeoutException">When the condition does not come true in time.</exception>
    public void RunUntil(Func<bool> condition, double seconds = 120, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var deadline = Time.Seconds + seconds; !condition(); Step())
        {
            if (Time.Seconds > deadline)
            {
                throw new TimeoutException(string.Join('\n', _errors.Distinct().Take(5).Prepend($"Not within {seconds} s: {what}")));
            }
        }
    }

    /// <summary>Runs until the game scene is up and has settled, after a launch or a reload.</summary>
    public void AwaitVillage()
    {
        Step();
        RunUntil(() => Scene.Current.Name == (_options.Scene == Launcher.FirstScene ? GameScene : _options.Scene), seconds: 5);
        RunFor(0.25);
    }

    /// <summary>Quits as the player would, and launches again on the same data folder.</summary>
    public void Restart(TimeSpan away = default)
    {
        Runtime.Quit();
        Time.Now += away;
        Launch();
    }

    /// <summary>Launches on the data folder as it is. A run that is still going ends as in a crash.</summary>
    public void Launch()
    {
        var host = new Host
        {
            Content = _options.Content ?? Repository.Content,
            Clock = Time,
            DataFolder = DataFolder,
            Seed = _options.Seed + _launches++,
            Settings = _settings,
        };
        _options.Configure?.Invoke(host);
        Launcher.Start(host, _options.Scene);
        _options.Started?.Invoke();
        Screen.Resize(_options.Size.X, _options.Size.Y);
        AwaitVillage();
    }

    /// <summary>Writes what the player sees as a PNG file.</summary>
    public void Shoot(string path) => Screenshot.Save(path);

    /// <summary>Hands over the errors reported so far, which then no longer count.</summary>
    public List<string> TakeErrors()
    {
        List<string> taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    public virtual void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private void Release()
    {
        Log.Written -= Record;
        try
        {
            Runtime.Stop();
            if (_options.DataFolder is null)
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
        finally
        {
            if (_hasTurn)
            {
                _hasTurn = false;
                Running.Release();
            }
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && _options.Expected?.Invoke(entry.Text) != true)
        {
            _errors.Add(entry.Text);
        }
    }
}
