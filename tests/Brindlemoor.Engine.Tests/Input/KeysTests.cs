/*
 * Checks that queued key events become a press lasting one frame and a held state lasting until
 * release.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class KeysTests
{
    [Fact]
    public void APressLastsOneFrameEvenWhenItRepeatsOrEndsWithinThatFrame()
    {
        using var engine = new TestEngine();
        InputQueue.KeyDown(Key.W);
        // Down and up fall in the same frame: the press must still be seen, though the key is no
        // longer held.
        InputQueue.Press(Key.Space);
        engine.Step();
        Assert.Equal([(true, true), (true, false)], [State(Key.W), State(Key.Space)]);

        InputQueue.KeyDown(Key.W);
        engine.Step();
        Assert.Equal([(false, true), (false, false)], [State(Key.W), State(Key.Space)]);

        InputQueue.ReleaseAll();
        engine.Step();
        Assert.Equal((false, false), State(Key.W));
    }

    private static (bool Pressed, bool Held) State(Key key) => (Keys.WasPressed(key), Keys.IsHeld(key));
}
