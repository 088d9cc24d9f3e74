/*
 * Gives each test a TestGame of its own with the options of the older screens and disposes of it
 * afterwards, with helpers to read a panel's texts and to right-click a box.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor.Tests;

/// <summary>The fixture village under the older screens.</summary>
public abstract class OlderScreenTest : IDisposable
{
    protected TestGame Game { get; } = new(OlderScreenShots.Options);

    protected Player Player => Game.Player;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<string> TextsOf(Component panel) => [.. Canvases.TextsIn(panel.Require<Box>())];

    protected void RightClick(Box box)
    {
        InputQueue.MouseMove(box.WorldCentre);
        InputQueue.MouseDown(box.WorldCentre, PointerButton.Right);
        InputQueue.MouseUp(box.WorldCentre, PointerButton.Right);
        // Queued input takes effect only as frames run, so callers can check the result straight
        // away.
        Game.Step(2);
    }
}
