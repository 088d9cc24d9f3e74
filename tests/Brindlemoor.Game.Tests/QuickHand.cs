using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Tests;

/// <summary>Clicks without the player's pause after each, for effects that last only a moment.</summary>
public static class QuickHand
{
    /// <summary>The first element of a selector that a click would reach.</summary>
    public static Element Reachable(string selector) => OnScreen.FindAll(selector).First(each => OnScreen.Reach(each) is not null);

    /// <summary>Clicks an element and lets a couple of frames pass.</summary>
    public static void Click(this TestGame game, Element element) => game.ClickAt(OnScreen.Reach(element)!.Value);

    /// <summary>Two clicks on one spot, a few frames apart, as a quick hand makes them.</summary>
    public static void DoubleClick(this TestGame game, Element element, int secondHoldFrames = 1) =>
        game.DoubleClickAt(OnScreen.Reach(element)!.Value, secondHoldFrames);

    /// <summary>The same, on a point of the screen; the second press may be held for a while.</summary>
    public static void DoubleClickAt(this TestGame game, Vector2 at, int secondHoldFrames = 1)
    {
        game.ClickAt(at);
        game.ClickAt(at, secondHoldFrames);
    }

    private static void ClickAt(this TestGame game, Vector2 at, int holdFrames = 1)
    {
        InputQueue.MouseMove(at);
        InputQueue.MouseDown(at);
        game.Step(holdFrames);
        InputQueue.MouseUp(at);
        game.Step(2);
    }
}
