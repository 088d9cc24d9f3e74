namespace Brindlemoor.Dev;

/// <summary>
/// One attack on folders of its own: this computer's data folder, the shared folder, and a folder outside both that
/// holds canaries for links to point at. Collects what was done and every sign of a loss.
/// </summary>
/// <param name="round">How many runs of the same attack came before this one.</param>
internal sealed class FaultRun(FaultVillages villages, string display, string folder, int round, Random random)
{
    /// <summary>More errors than this in one launch are a storm.</summary>
    private const int MostErrors = 10;

    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(15);

    private readonly List<string> _done = [];
    private List<string>? _outsideBefore;

    public FaultVillages Villages { get; } = villages;

    public Random Random { get; } = random;

    /// <summary>How many runs of the same attack came before this one, so that its variants come in turn.</summary>
    public int Round { get; } = round;

    /// <summary>The variant of this run among some, each in turn: the first run of an attack makes the first.</summary>
    public T InTurn<T>(IReadOnlyList<T> variants) => variants[Round % variants.Count];

    public string Data { get; } = Path.Combine(folder, "data");

    public string Cloud { get; } = Path.Combine(folder, "cloud");

    /// <summary>The second computer's data folder.</summary>
    public string Other { get; } = Path.Combine(folder, "other");

    /// <summary>A file outside every folder of the game's, which nothing may change.</summary>
    public string Canary { get; } = Path.Combine(folder, "outside", "canary.txt");

    public List<string> Problems { get; } = [];

    public string Story => string.Join("; ", _done);

    /// <summary>The slot that holds the village: the first, or the second, which a damaged user file must not hide.</summary>
    public int Slot { get; private set; } = 1;

    /// <summary>The world file of the village's slot.</summary>
    public string World => DataFile(Slot == 1 ? SaveFiles.World : SaveFiles.SecondWorld);

    public string DataFile(string name) => Path.Combine(Data, name);

    public string CloudFile(string name) => Path.Combine(Cloud, name);

    /// <summary>Lays out the folders: this computer's as it was before or after its first sync, and the cloud's if wanted.</summary>
    public void LayOut(bool synced, bool cloud, bool fresh = false, int slot = 1)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Canary)!);
        File.WriteAllText(Canary, "a file of the player's that the game has no business with\n");
        if (!fresh)
        {
            FaultVillages.Copy(synced ? Villages.Synced : Villages.Home, Data);
        }
        if (slot != 1)
        {
            // The village moves to the second slot, and the user file says that it was played last.
            File.Move(DataFile(SaveFiles.World), DataFile(SaveFiles.SecondWorld));
            var keys = SaveFiles.Keys(DataFile(SaveFiles.User))!;
            keys["active_save_slot"] = slot;
            File.WriteAllBytes(DataFile(SaveFiles.User), SaveFiles.Keyed(keys));
            Slot = slot;
        }
        if (cloud)
        {
            FaultVillages.Copy(Villages.Cloud, Cloud);
        }
        _outsideBefore = Entries.Fingerprint(Path.GetDirectoryName(Canary)!);
    }

    public void Note(string done) => _done.Add(done);

    public double Between(double least, double most) => least + (Random.NextDouble() * (most - least));


    /// <summary>What the game logged in this run's launches on this computer's data folder.</summary>
    public string Logged => Entries.Read(Path.Combine(Data, "logs", "game.log")) is { } log ? System.Text.Encoding.UTF8.GetString(log) : "";

    public GameProcess Launch(bool cloud, string? data = null) => new(display, data ?? Data, cloud ? Cloud : null);

    /// <summary>Launches the game on the village after the attack, lets it play a moment, quits, and judges the launch.</summary>
    public void PlayAndQuit(bool cloud, double seconds = 0)
    {
        using var game = Launch(cloud);
        if (Play(game, seconds == 0 ? Between(0.5, 2) : seconds))
        {
            Quit(game);
        }
    }

    /// <summary>What the game logs when its first try to reach the shared folder has answered.</summary>
    public static readonly string[] SignedIn = ["Silent sign-in succeeded", "Silent sign-in failed"];

    /// <summary>Waits for the village on the screen and plays; false, with the problem, when it never came.</summary>
    public bool Play(GameProcess game, double seconds)
    {
        if (!game.AwaitScreen())
        {
            game.Kill();
            var said = game.ErrorOutput.Trim();
            Problems.Add(said.Length > 0 ? $"the game did not start: {Abridged(said)}" : "the game hung at its start");
            JudgeLog(game);
            return false;
        }
        // The attacks on the shared folder begin when the game has reached it.
        game.AwaitLog(TimeSpan.FromSeconds(15), SignedIn);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return true;
    }

    /// <summary>Quits the game as its window's close does, and judges how it went.</summary>
    public void Quit(GameProcess game)
    {
        var took = game.Quit(QuitPatience);
        if (took is null)
        {
            Problems.Add($"the game hung on quitting (killed after {QuitPatience.TotalSeconds:0} s)");
        }
        else if (game.ExitCode != 0)
        {
            Problems.Add($"the game quit with exit code {game.ExitCode}: {Abridged(game.ErrorOutput)}");
        }
        JudgeLog(game);
    }

    /// <summary>Judges a launch by its log and standard error: no crash and no storm of errors.</summary>
    public void JudgeLog(GameProcess game)
    {
        var errors = game.LoggedErrors();
        var crashes = game.CrashReports();
        if (Math.Max(errors.Count, crashes.Count) > MostErrors)
        {
            Problems.Add($"an error storm: {errors.Count} errors and {crashes.Count} crash reports, such as {Abridged(errors.LastOrDefault() ?? "")}");
        }
        if (crashes.Any(report => report.StartsWith("== fatal", StringComparison.Ordinal))
            || game.ErrorOutput.Contains("Unhandled exception", StringComparison.Ordinal))
        {
            Problems.Add($"the game crashed: {Abridged(game.ErrorOutput)}");
        }
    }

    /// <summary>The village of nine is in this computer's world file, as its own world, and the file is a sound save.</summary>
    public void ExpectVillage(string? data = null, List<string>? villagers = null)
    {
        var world = data is null ? World : Path.Combine(data, SaveFiles.World);
        var expected = villagers ?? Villages.HomeVillagers;
        var found = SaveFiles.Villagers(world);
        if (found is null)
        {
            Problems.Add($"the village is gone: {Path.GetFileName(world)} is {Described(world)}");
        }
        else if (expected.Except(found).ToList() is [var first, ..] missing)
        {
            Problems.Add($"{missing.Count} of {expected.Count} villagers are gone from the village, such as {first}");
        }
    }

    /// <summary>
    /// The village was what the game played: its file was saved again after a moment, and no other slot was given a new
    /// village.
    /// </summary>
    public void ExpectPlayed(DateTime since)
    {
        if (Entries.IsRegularFile(World) && new FileInfo(World).LastWriteTimeUtc < since)
        {
            Problems.Add($"the village was not played: {Path.GetFileName(World)} was left as it was");
        }
        foreach (var other in new[] { SaveFiles.World, SaveFiles.SecondWorld }.Select(DataFile).Where(path => path != World && File.Exists(path)))
        {
            Problems.Add($"the game played a new village in {Path.GetFileName(other)}");
        }
    }

    /// <summary>The file was written again by this build, which will go on saving it.</summary>
    public void ExpectSavedByThisBuild(string path)
    {
        if (SaveFiles.VersionOf(path) is { } version and not SaveFiles.Version)
        {
            Problems.Add($"{Path.GetFileName(path)} is no longer saved: it claims to be of version {version}");
        }
    }

    /// <summary>Bytes that a damaged file held are still in the data folder, under its name or one that sets it aside.</summary>
    public void ExpectKept(string name, byte[]? damaged, long length)
    {
        var kept = Entries.Named(Data, name).Any(path =>
            Entries.IsRegularFile(path) && new FileInfo(path).Length == length
            && (damaged is null || File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged)));
        if (!kept)
        {
            Problems.Add($"the damaged {name} was neither kept nor set aside");
        }
        else if (!Logged.Split('\n').Any(line => line.Contains(name, StringComparison.Ordinal) && (line.Contains("damaged") || line.Contains("set aside"))))
        {
            Problems.Add($"the damaged {name} was set aside without a word");
        }
    }

    /// <summary>Nothing outside the game's folders changed, whatever links pointed there.</summary>
    public void ExpectOutsideUntouched()
    {
        if (_outsideBefore is not null && !_outsideBefore.SequenceEqual(Entries.Fingerprint(Path.GetDirectoryName(Canary)!)))
        {
            Problems.Add("a file outside the data folder and the cloud folder was changed");
        }
    }

    private static string Described(string path) => Entries.KindOf(path) switch
    {
        "" => "missing",
        Entries.RegularFile => $"{new FileInfo(path).Length} bytes that hold no village",
        var kind => $"a {kind}",
    };

    private static string Abridged(string text)
    {
        var line = text.Trim().ReplaceLineEndings(" ");
        return line.Length <= 200 ? line : line[..200] + "…";
    }
}
