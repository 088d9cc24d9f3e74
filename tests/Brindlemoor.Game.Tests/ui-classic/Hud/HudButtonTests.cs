/*
 * Checks that the inventory button toggles the stock view: it closes the view that a tap on the
 * stockpile opened, and the next press opens it again.
 */
namespace Brindlemoor.Tests;

public sealed class HudButtonTests
{
    [Fact]
    public void TheStockButtonClosesAndOpensTheStock()
    {
        using var game = TestGame.WithStockpile();
        game.Player.Tap(HeadlessGame.StockpileCell);
        Assert.Equal(UIState.VIEW_INVENTORY, UIManager.Instance.State);

        game.Player.Click("InventoryButton");
        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);

        game.Player.Click("InventoryButton");
        Assert.Equal(UIState.VIEW_INVENTORY, UIManager.Instance.State);
    }
}
