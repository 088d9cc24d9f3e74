/*
 * Presses a button of the left column twice in a prepared village and checks the UI state after
 * both presses, with a new game for every case.
 */
namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

public sealed class LeftButtonTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The buttons of the left column appear only once the tutorial allows them, and must then take clicks.</summary>
    [Theory]
    [InlineData("InventoryButton", UIState.VIEW_INVENTORY, UIState.DEFAULT)]
    [InlineData("TaskButton", UIState.TASK_ASSIGNMENT, UIState.TASK_ASSIGNMENT)]
    [InlineData("TradeButton", UIState.VIEW_TRADE_SUMMARY, UIState.DEFAULT)]
    [InlineData("BuildButton", UIState.PICK_ACTION, UIState.DEFAULT)]
    public void AClickOnALeftButtonOpensItsView(string button, UIState opened, UIState afterSecondClick)
    {
        Village(_game);
        _game.Player.Click(button);
        Assert.Equal(opened, UIManager.Instance.State);

        // The task button differs here: its second press leaves TASK_ASSIGNMENT in place, while
        // the other three cases fall back to DEFAULT.
        _game.Player.Click(button);
        Assert.Equal(afterSecondClick, UIManager.Instance.State);
    }
}
