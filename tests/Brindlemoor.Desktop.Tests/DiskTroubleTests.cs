/*
 * Runs the real game on a virtual display against a data folder, and checks its exit code, its
 * error output and what it leaves on disk. Most of the tests wait until the build button can be
 * seen and then end the game with a TERM signal, upon which it saves and quits. The last one runs
 * the game under strace and reads the order of its system calls.
 */
using System.Text.RegularExpressions;
using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>The real game when a disk goes read-only, or a folder it is given is not what it should be.</summary>
public sealed partial class DiskTroubleTests(VirtualDisplay display) : WindowTest(display), IDisposable
{
    private static readonly string[] Options = ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder];

    private readonly TempFolder _elsewhere = new("brindlemoor-elsewhere-");

    private string World => Path.Combine(Data, "SaveFile.sav");

    [Fact]
    public void AQuitWhoseSaveFailsSaysSoInOneLineEndsInFailureAndKeepsTheLastSave()
    {
        // A first, untroubled run leaves a good save, whose bytes the failed one must not change.
        using (var game = Launch())
        {
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }
        var before = File.ReadAllBytes(World);

        // The folder turns read-only only after Launch has returned with the village on screen, so
        // the trouble meets the save and not the start.
        using (var game = Launch())
        using (BrokenDisk.ReadOnly(Data))
        {
            game.Signal("TERM");
            var (code, errors) = game.WaitForExit();

            Assert.Equal(1, code);
            // The text is matched up to its opening bracket, which leaves the reason after it
            // open, while Single holds the output to one line.
            Assert.StartsWith(
                "Your village could not be saved as the game quit: the data folder cannot be written to (",
                Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }
        Assert.Equal(before, File.ReadAllBytes(World));
    }

    [Fact]
    public void AFolderWhereTheLockFileGoesIsToldInOneLine()
    {
        // A folder takes the lock file's name, so the game has to end by itself: no signal is
        // sent.
        Directory.CreateDirectory(Path.Combine(Data, "running.lock"));

        using var game = new RunningGame(Display, Data, Options);
        var (code, errors) = game.WaitForExit();

        Assert.Equal(1, code);
        Assert.Equal(
            $"The data folder {Data} holds a folder named running.lock, where the game keeps its lock file: "
            + "move that folder away to play.",
            errors.Trim());
    }

    [Theory]
    [InlineData("missing", "does not exist")]
    [InlineData("a file", "is not a folder")]
    [InlineData("the data folder", "is the data folder or inside it")]
    public void ACloudFolderThatCannotBeUsedIsToldInOneLineAsTheGameStarts(string named, string told)
    {
        var cloud = named switch
        {
            "missing" => Path.Combine(_elsewhere.Path, "not mounted"),
            "a file" => Path.Combine(_elsewhere.Path, "notes.txt"),
            _ => Data,
        };
        // Written in every case, though only "a file" points at it; the "missing" path beside it
        // is never created here.
        File.WriteAllText(Path.Combine(_elsewhere.Path, "notes.txt"), "");

        using var game = new RunningGame(Display, Data, [.. Options, "--cloud-dir", cloud]);
        game.WaitForLog(RunningGame.VillageLoaded);
        game.WaitUntil("the build button", ShowsTheBuildButton);
        game.Signal("TERM");
        var (code, errors) = game.WaitForExit();

        Assert.Equal(0, code);
        Assert.Equal($"The cloud folder {cloud} {told}, so cloud saves are off.", errors.Trim());
        // A missing cloud folder must not be created by the game either.
        Assert.False(named == "missing" && Directory.Exists(cloud));
    }

    [Fact]
    public void ASaveIsFlushedWithItsFolderOnceRenamed()
    {
        var trace = Path.Combine(_elsewhere.Path, "trace");
        // With separate output, strace adds each thread's id to the file name, so the calls in one
        // file are in that thread's own order.
        string[] tracer = ["strace", "--follow-forks", "--output-separately", "--trace=openat,rename,renameat,renameat2,fsync", "--output", trace];
        using (var game = RunningGame.Under(tracer, Display, Data))
        {
            game.WaitForLog(RunningGame.VillageLoaded);
            game.WaitUntil("the build button", ShowsTheBuildButton);
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
        }

        // One file for each thread: the one that renamed the world into place must then flush the data folder.
        var calls = Directory.GetFiles(_elsewhere.Path, "trace.*")
            .Select(File.ReadAllLines)
            .Single(thread => thread.Any(call => IsRenameOfTheWorld(call)));
        // The list starts at the rename itself, index 0, so a folder opened later has an index
        // above 0 and one not found gives -1.
        var after = calls.SkipWhile(call => !IsRenameOfTheWorld(call)).ToList();
        var opening = after.FindIndex(call => OpenedFolder().Match(call) is { Success: true } opened && opened.Groups["path"].Value == Data);
        Assert.True(opening > 0, "The data folder was not opened after the rename.");
        // The descriptor ties the flush to this opening: if openat returned 23, a later "fsync(23)
        // = 0" must follow in the same thread.
        var handle = OpenedFolder().Match(after[opening]).Groups["handle"].Value;
        Assert.Contains(after[(opening + 1)..], call => Regex.IsMatch(call, $@"^fsync\({handle}\)\s+= 0$"));

        // The bracket right after the path makes the world the rename's target, not its source,
        // and the ending admits only a call that succeeded.
        bool IsRenameOfTheWorld(string call) => call.StartsWith("rename", StringComparison.Ordinal) && call.Contains($", \"{World}\")") && Regex.IsMatch(call, @"\s= 0$");
    }

    /// <summary>
    /// The plain Dispose call reaches the inherited method, since an explicit implementation cannot
    /// be called by its simple name; there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        _elsewhere.Dispose();
        Dispose();
    }

    private RunningGame Launch()
    {
        var game = RunningGame.OnTheVillage(Display, Data);
        game.WaitUntil("the build button", ShowsTheBuildButton);
        return game;
    }

    /// <summary>
    /// A failed open returns -1, which the digits of the handle do not match.
    /// </summary>
    [GeneratedRegex("""openat\(AT_FDCWD, "(?<path>[^"]*)", [^)]*O_DIRECTORY[^)]*\) = (?<handle>\d+)""")]
    private static partial Regex OpenedFolder();

}
