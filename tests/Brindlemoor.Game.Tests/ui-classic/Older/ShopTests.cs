/*
 * Buys and sells through the older shop panel and checks that the shop ends only a pause of its
 * own. Stock, coins and the button are compared after each trade, and the pause is read from
 * TheGame's paused_gameplay flag.
 */
namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.OlderScreenShots;
public sealed class ShopTests : OlderScreenTest
{
    [Fact]
    public void TradesOneForOneWhileCoinsAndGoodsLast()
    {
        Shop(Game);
        Player.Click("BUY", "BUY", "BUY");
        Assert.Equal((2, 1, 0), (Game.Stock["sword"], Game.Stock["bow"], Game.Stock["money"]));
        Assert.False(ShopPanel.Get()!.button.Interactable);

        Player.Click(Ware("wood", selling: true)).Click("SELL");
        // One wood leaves and one coin arrives, the same rate as for buying.
        Assert.Equal((59, 1), (Game.Stock["wood"], Game.Stock["money"]));

        // The chosen wood is outside the trader's new group, so the button has to go off once the
        // panel has had 0.2 seconds to notice.
        Scene.Find<Steadfold.Trader>()!.sell_group = GroupData.FindByName("Arrows");
        Game.RunFor(0.2);
        Assert.False(ShopPanel.Get()!.button.Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePauseEndsHoweverTheShopIsClosed(bool byItsButton)
    {
        Shop(Game);
        Assert.True(TheGame.Get().paused_gameplay);

        if (byItsButton)
        {
            Player.Click("Close");
        }
        else
        {
            ShopPanel.Get()!.Hide();
        }
        Assert.False(TheGame.Get().paused_gameplay || ShopPanel.IsAnyVisible());

        // This pause is set while the shop is already closed, so hiding the shop a second time
        // must leave it alone.
        TheGame.Get().paused_gameplay = true;
        ShopPanel.Get()!.Hide();
        Assert.True(TheGame.Get().paused_gameplay);
    }
}
