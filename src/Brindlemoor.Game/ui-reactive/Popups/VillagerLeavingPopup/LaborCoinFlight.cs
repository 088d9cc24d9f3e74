namespace Gromkin.UI;

/// <summary>Flies the pay of a labour quest from the middle of the screen to its corner.</summary>
public static class LaborCoinFlight
{
    public static void Fly(int amount, string context)
    {
        if (amount <= 0 || UIManager.Existing is not { } ui)
        {
            return;
        }
        if (ItemData.Get("money")?.icon is not { } coin)
        {
            CrashLog.Error($"[LaborCoinFlight.Fly] illegal state: money ItemData/icon missing ({context})");
            return;
        }
        var centre = new Vector2(Screen.Width, Screen.Height) / 2;
        ui.CreateFlyingIconSeriesToScreenCorner(coin, centre, UIManager.GetFlyingIconCount(amount));
    }
}
