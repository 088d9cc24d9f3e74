using Brindlemoor.Engine.Canvas;
using Gromkin.UI;

namespace Brindlemoor;

public partial class UIManager
{
    private const float FlightSeconds = 1;
    private const float SecondsBetweenIcons = 0.1f;
    private const float StartScatterPixels = 45;

    private static Vector2 ScreenCentre => (Vector2)Screen.Size / 2;

    /// <summary>How many icons stand for an amount: its cube root, rounded up.</summary>
    public static int GetFlyingIconCount(int amount)
    {
        var count = 0L;
        while (count * count * count < amount)
        {
            count++;
        }
        return (int)count;
    }

    public void CreateFlyingIcon(Sprite icon, Vector2 from, Vector2 to, float flightSeconds)
    {
        if (!FlyingIconOverlay.Spawn(icon, from, to, flightSeconds))
        {
            var flyer = Open(Config.FlyingIconTemplate).Require<FlyingIcon>();
            flyer.SetSprite(icon);
            flyer.FlyTo(from, to, flightSeconds);
        }
    }

    public void CreateFlyingIcon(Sprite icon, Box from, Box to) =>
        CreateFlyingIcon(icon, from.Transform.Position.XY(), to.Transform.Position.XY(), FlightSeconds);

    public void CreateFlyingIconSeries(Sprite icon, Vector2 from, Vector2 to, int count, float startDelaySeconds = 0) =>
        Run(FlySeries(icon, from, to, count, startDelaySeconds));

    public void CreateFlyingIconSeries(Sprite icon, Box from, Box to, int count) =>
        CreateFlyingIconSeries(icon, from.Transform.Position.XY(), to.Transform.Position.XY(), count);

    /// <summary>
    /// Flies goods that go into the village stock to the stock button, where the village's goods and money are shown.
    /// The screen's top right corner, where they would fly without it, is taken by the open side panel's trader and
    /// close button, or by the village mood.
    /// </summary>
    public void CreateFlyingIconSeriesToScreenCorner(Sprite icon, Vector2? from, int count, float startDelaySeconds = 0)
    {
        var to = InventoryButton.Panel.OrNull() is { } stock && stock.IsVisible() && stock.Get<Box>() is { } button
            ? button.WorldCentre
            : (Vector2)Screen.Size - icon.Size;
        CreateFlyingIconSeries(icon, from ?? ScreenCentre, to, count, startDelaySeconds);
    }

    public void CreateFlyingIconSeriesToTaskButton(Sprite icon, Vector2? from, int count, float startDelaySeconds = 0)
    {
        if (TaskButton.Panel.OrNull()?.Get<Box>() is { } button)
        {
            CreateFlyingIconSeries(icon, from ?? ScreenCentre, button.WorldCentre, count, startDelaySeconds);
        }
        else
        {
            CreateFlyingIconSeriesToScreenCorner(icon, from, count, startDelaySeconds);
        }
    }

    private static float Scatter() => Chance.Range(-StartScatterPixels, StartScatterPixels);

    private IEnumerator<Wait> FlySeries(Sprite icon, Vector2 from, Vector2 to, int count, float startDelaySeconds)
    {
        if (startDelaySeconds > 0)
        {
            yield return Wait.Seconds(startDelaySeconds);
        }
        for (var i = 0; i < count; i++)
        {
            if (i > 0)
            {
                yield return Wait.Seconds(SecondsBetweenIcons);
            }
            CreateFlyingIcon(icon, from + new Vector2(Scatter(), Scatter()), to, FlightSeconds);
        }
    }
}
