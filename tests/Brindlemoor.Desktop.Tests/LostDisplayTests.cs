using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Desktop.Tests;

/// <summary>The X server goes away under a running game, which has its own server so that the others are spared.</summary>
public sealed class LostDisplayTests
{
    [Theory]
    [InlineData("")]
    [InlineData("no-such-library")]
    public void AGameWhoseDisplayIsLostSavesItsVillageAndEndsAsAQuitDoes(string glLibrary)
    {
        using var data = new TempFolder("brindlemoor-data-");
        var world = Path.Combine(data.Path, "SaveFile.sav");
        string[] arguments = ["--size", VirtualDisplay.Size, "--content-dir", GameContent.Folder];
        (string, string)[] environment = glLibrary == "" ? [] : [("SDL_OPENGL_LIBRARY", glLibrary)];

        using (var display = new VirtualDisplay())
        using (var game = new RunningGame(display, data.Path, arguments, environment))
        {
            game.WaitForLog(RunningGame.VillageLoaded);
            game.WaitUntil("the build button", () => Colours.IsBuildButton(display.PixelAt(38, 560)));
            // A new village is first written by the quit, or by the autosave a minute on.
            Assert.False(File.Exists(world));

            display.Lose();
            Assert.Equal((0, ""), game.WaitForExit());
        }
        SaveStore.CheckContent(File.ReadAllBytes(world));

        using (var display = new VirtualDisplay())
        using (var game = RunningGame.OnTheVillage(display, data.Path))
        {
            game.WaitForLog("isFreshInstall=False (occupiedSlot=1");
            Thread.Sleep(300);
            game.AssertLoadedCleanly();
        }
    }
}
