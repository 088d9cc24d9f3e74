/*
 * Starts the game on a data folder and a cloud folder whose files are links to an endless device
 * or named pipes, and checks that it still loads, scans the cloud and quits. The bad files must be
 * planted before the game starts. The log and the folders then show the outcome: local ones are
 * renamed with ".damaged", cloud ones stay as they were.
 */
using System.Diagnostics;
using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>The real game on a data folder after a bad disk, and on a cloud folder that another computer writes.</summary>
public sealed class UntrustedFilesTests(VirtualDisplay display) : WindowTest(display), IDisposable
{
    private static readonly string[] Options = ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder];

    private readonly TempFolder _cloud = new("brindlemoor-cloud-");

    [Fact]
    public void AGameWhoseFilesAreNoFilesOpensSetsThemAsideAndQuitsAtOnce()
    {
        File.WriteAllText(Path.Combine(_cloud.Path, "brindlemoor-player.txt"), Guid.NewGuid().ToString());
        // Reading /dev/zero never reaches an end, and opening a pipe to read normally blocks until
        // a writer comes, so a plain read of either would hang.
        File.CreateSymbolicLink(Path.Combine(Data, "settings.json"), "/dev/zero");
        File.CreateSymbolicLink(Path.Combine(Data, "UserSave.sav"), "/dev/zero");
        NotAFile.MakePipe(Path.Combine(Data, "CloudSync.sav"));
        NotAFile.MakePipe(Path.Combine(_cloud.Path, "main_save_slot1.snapshot"));
        File.CreateSymbolicLink(Path.Combine(_cloud.Path, "user_save.snapshot"), "/dev/zero");

        using (var game = new RunningGame(Display, Data, [.. Options, "--cloud-dir", _cloud.Path]))
        {
            game.WaitForLog(RunningGame.VillageLoaded);
            game.WaitUntil("the build button", ShowsTheBuildButton);
            game.WaitForLog("Cloud scan done");
            foreach (var file in new[] { "settings.json", "UserSave.sav", "CloudSync.sav" })
            {
                Assert.Contains($"was set aside as {file}.damaged", game.Logged);
                Assert.True(NotAFile.Stands(Path.Combine(Data, file + ".damaged")), file);
            }

            // The clock starts before the signal, so a quit held up by a blocked read counts
            // against the five seconds.
            var quitting = Stopwatch.StartNew();
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().ExitCode);
            Assert.True(quitting.Elapsed < TimeSpan.FromSeconds(5), $"The quit took {quitting.Elapsed}.");
        }
        // Nothing in the cloud folder was opened, or sent over.
        Assert.True(NotAFile.Stands(Path.Combine(_cloud.Path, "main_save_slot1.snapshot")));
        Assert.Equal("/dev/zero", new FileInfo(Path.Combine(_cloud.Path, "user_save.snapshot")).LinkTarget);
    }

    /// <summary>
    /// Listing IDisposable again on the class makes this run in place of the base's version; the
    /// inner Dispose() is the base's public one, not a recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        _cloud.Dispose();
        Dispose();
    }
}
