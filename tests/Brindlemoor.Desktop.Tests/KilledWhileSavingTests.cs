/*
 * Plays four rounds on one data folder: start the game, signal it to quit, and in three of them
 * kill it once the draft of the world file has grown to a given length. Each round leaves its
 * files to the next, so every start but the first also tests recovery from the round before. After
 * each round the world file must be either unchanged or a new one that passes its content check. A
 * last start then shows that no drafts or damaged copies remain.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Brindlemoor.Desktop.Tests;

public sealed class KilledWhileSavingTests(VirtualDisplay display, ITestOutputHelper output) : WindowTest(display)
{
    private const string WorldFile = "SaveFile.sav";

    /// <summary>
    /// Set just before the signal, so that DraftLength passes over drafts last written before it,
    /// such as one left by an earlier kill.
    /// </summary>
    private DateTime _signalled;

    private string World => Path.Combine(Data, WorldFile);

    [Fact]
    public void AGameKilledWhileSavingComesBackWithThePreviousVillageOrTheNewOne()
    {
        // When the kill comes after the signal to quit, which makes the game save its village.
        (string Moment, Func<long, bool>? Reached)[] kills =
        [
            ("the draft of the world file appears", _ => DraftLength() >= 0),
            ("never: the game quits by itself", null),
            ("half the world is written", whole => DraftLength() >= whole / 2),
            ("all but the end of the world is written", whole => DraftLength() >= whole * 99 / 100),
        ];
        var (previous, renewed, cutShort) = (0, 0, 0);
        foreach (var (moment, reached) in kills)
        {
            var before = File.Exists(World) ? File.ReadAllBytes(World) : null;
            using var game = Launch();
            _signalled = DateTime.UtcNow;
            game.Signal("TERM");
            if (reached is null)
            {
                Assert.Equal(0, game.WaitForExit().ExitCode);
            }
            else
            {
                // The last world's length stands in for the one being written: at 200,000 bytes
                // the later kills wait for 100,000 and 198,000. The first moment ignores it.
                var whole = before?.Length ?? 200_000;
                // A moment not seen within ten seconds does not fail the round; the kill goes
                // ahead and the file checks still apply.
                Await(() => reached(whole), TimeSpan.FromSeconds(10));
                game.Kill();
                // An empty draft counts too, as only -1 means none.
                cutShort += DraftLength() >= 0 ? 1 : 0;
            }

            var after = File.Exists(World) ? File.ReadAllBytes(World) : null;
            // No world file before or after also counts as the previous village.
            if (after is null || (before is not null && after.SequenceEqual(before)))
            {
                Assert.True(before is null || after is not null, $"Killed when {moment}, the world file went missing.");
                previous++;
            }
            else
            {
                SaveStore.CheckContent(after);
                renewed++;
            }
            foreach (var file in Directory.GetFiles(Data, "*.sav"))
            {
                SaveStore.CheckContent(File.ReadAllBytes(file));
            }
        }
        output.WriteLine($"previous village {previous}, new village {renewed}, killed with a draft on disk {cutShort}");

        using (Launch())
        {
        }
        Assert.Empty(Directory.GetFiles(Data, "*.damaged*"));
        // What the kills left half written went with the start after them.
        Assert.Empty(Directory.GetFiles(Data, "*" + AtomicFile.DraftSuffix));
        // Without a completed save and an interrupted one, the rounds would have passed without
        // testing both outcomes.
        Assert.True(renewed > 0 && cutShort > 0, $"{renewed} saves completed and {cutShort} were cut short.");
    }

    /// <summary>The length of the draft that the save being watched writes; -1 while there is none.</summary>
    private long DraftLength() => new DirectoryInfo(Data).EnumerateFiles(WorldFile + ".*" + AtomicFile.DraftSuffix)
        .Where(draft => draft.LastWriteTimeUtc >= _signalled)
        .Select(draft => draft.Length)
        .DefaultIfEmpty(-1)
        .Max();

    private static bool Await(Func<bool> condition, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        // Polls without a pause, since a draft may exist only briefly.
        while (!condition())
        {
            if (waited.Elapsed > patience)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Starts the game on the data folder, and waits until it has put the village on the screen.</summary>
    private RunningGame Launch()
    {
        var game = RunningGame.OnTheVillage(Display, Data);
        Thread.Sleep(300);
        game.AssertLoadedCleanly();
        return game;
    }
}
