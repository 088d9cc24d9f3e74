namespace Brindlemoor.Tests;

using static Brindlemoor.Dev.InterfaceShots;

/// <summary>Every press of a HUD button asks for the click sound once per listener that is meant to give it.</summary>
public sealed class ClickSoundTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>These buttons only change the view through their template, so the click sound is their own.</summary>
    [Theory]
    [InlineData("InventoryButton", UIState.VIEW_INVENTORY)]
    [InlineData("VictoryButton", UIState.VIEW_VICTORY)]
    public void APlainHudButtonSoundsTheClickAsItOpensItsView(string button, UIState opened)
    {
        Village(_game);
        TutorialManager.Instance.Complete(Tutorial.Victory);
        var before = SoundManager.ClickCount;

        _game.Player.Click(button);

        Assert.Equal(opened, UIManager.Instance.State);
        Assert.Equal(before + 1, SoundManager.ClickCount);
    }

    /// <summary>Opening the trade summary sounds the click itself; the button's own listener adds no second one.</summary>
    [Fact]
    public void TheTradeButtonSoundsOnceThoughItListensForASoundOfItsOwn()
    {
        Village(_game);
        Assert.NotNull(Scene.FindByName("TradeButton")!.Get<ButtonAudio>());
        var before = SoundManager.ClickCount;

        _game.Player.Click("TradeButton");

        Assert.Equal(UIState.VIEW_TRADE_SUMMARY, UIManager.Instance.State);
        Assert.Equal(before + 1, SoundManager.ClickCount);
    }

    /// <summary>
    /// The build button runs the folder's listener first and then its own, so the icon that it shows has switched by the
    /// end of the click that opens or closes the menu, and both listeners ask for the click.
    /// </summary>
    [Fact]
    public void TheBuildButtonSwitchesItsIconOnTheClickThatOpensOrClosesTheMenu()
    {
        Village(_game);
        var button = UIManager.Instance.ActionButton;
        var closedIcon = UIManager.Instance.ActionButtonData.GetSprite();
        Assert.Equal(closedIcon, button.icon.Sprite);

        var before = SoundManager.ClickCount;
        button.Button.Clicked.Raise();
        Assert.Equal(UIState.PICK_ACTION, UIManager.Instance.State);
        Assert.Equal(button.OpenIcon, button.icon.Sprite);
        Assert.Equal(before + 2, SoundManager.ClickCount);

        button.Button.Clicked.Raise();
        Assert.Equal(UIState.DEFAULT, UIManager.Instance.State);
        Assert.Equal(closedIcon, button.icon.Sprite);
        Assert.Equal(before + 4, SoundManager.ClickCount);
    }
}
