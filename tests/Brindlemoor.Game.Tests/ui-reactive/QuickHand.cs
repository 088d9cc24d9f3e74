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
    public static void DoubleClick(this TestGame game, Element element)
    {
        var at = OnScreen.Reach(element)!.Value;
        game.ClickAt(at);
        game.ClickAt(at);
    }

    private static void ClickAt(this TestGame game, Vector2 at)
    {
        InputQueue.MouseMove(at);
        InputQueue.MouseDown(at);
        game.Step();
        InputQueue.MouseUp(at);
        game.Step(2);
    }
}
