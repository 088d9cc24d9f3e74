/*
 * Lets a season popup cover the speed controls and clicks "Fast" three times: with no ClearNews
 * set, with one that clears nothing, and with one that closes the popup. Only the last click gets
 * through and changes the speed.
 */
using Brindlemoor.Dev;

namespace Brindlemoor.Tests;

public sealed class PlayerTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void NewsOverAControlIsClearedBeforeTheClickAndOtherwiseTheWaitFails()
    {
        InterfaceShots.Village(_game);
        UIManager.Instance.CreateSeasonEventPopup();
        _game.Step();
        var popup = Scene.FindAll<EventPopup>().Single();
        Assert.False(Player.Sees("Fast"));

        Assert.Throws<TimeoutException>(() => _game.Player.Click("Fast"));
        var clears = 0;
        // Counts the call and returns false, as 1 is not below 0. The final count of 2 is this
        // call and the successful one.
        _game.Player.ClearNews = () => ++clears < 0;
        Assert.Throws<TimeoutException>(() => _game.Player.Click("Fast"));

        _game.Player.ClearNews = () =>
        {
            clears++;
            _game.Player.Click(popup.ContinueButton.Box);
            return true;
        };
        _game.Player.Click("Fast");

        Assert.Equal(2, clears);
        Assert.False(popup.Exists());
        Assert.Equal(SpeedControls.FastSpeed, SpeedControls.Instance.GameSpeed);
    }
}
