using SkiaSharp;

namespace Brindlemoor.Tests;

/// <summary>Night as the player sees it: the village darker but in its own colours, and the signs as by day.</summary>
public sealed class NightTests
{
    [Fact]
    public void NightDarkensTheVillageWithoutRecolouringItAndLeavesItsSignsAsTheyAre()
    {
        using var game = TestGame.WithStockpile(new GameOptions { Size = new(640, 360) });
        var rock = game.Plant("StoneBoulder", (3, 1));
        var tree = game.Plant("Tree", (-3, 1));
        game.Player.Click("BuildButton", "Gather", "Chop").Mark((-3, 1), (-3, 1)).Confirm().Cancel();
        var villager = game.Villagers[0];
        villager.Transform.Position = new Vector3(0, -2, 0);
        game.RunFor(0.5);
        // Nothing moves but the light.
        TheGame.Get().Pause();
        game.RunFor(0.5);
        using var day = Screenshot.Take();

        TimeOfDayShots.NightFalls(game, fade: 5);
        Assert.True(TheGame.Get().IsNight());
        using var night = Screenshot.Take();

        var stone = Pixels(day, night, rock.Owner.GetInChildren<SpriteRenderer>()!, least: 150);
        Assert.NotEmpty(stone);
        Assert.All(stone, pair => AssertDarkenedInItsOwnHue(pair.Day, pair.Night));

        var badge = tree.Owner.GetInChildren<GatherMarker>()!.MarkerSpriteRenderer;
        var plate = villager.Require<CharacterFX>().NamePlate!;
        foreach (var sign in (Renderer[])[badge, plate])
        {
            // Their light fills, which the ground between the letters of a name cannot pass for. An edge lets a little of
            // the darker ground through.
            var fills = Pixels(day, night, sign, least: 540);
            Assert.NotEmpty(fills);
            Assert.All(fills, pair => Assert.InRange(Distance(pair.Day, pair.Night), 0, 8));
        }
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    /// <summary>A colour times one number less than one, give or take the rounding of each channel.</summary>
    private static void AssertDarkenedInItsOwnHue(SKColor day, SKColor night)
    {
        float[] before = [day.Red, day.Green, day.Blue], after = [night.Red, night.Green, night.Blue];
        var factor = after.Sum() / before.Sum();
        Assert.InRange(factor, 0.4f, 0.75f);
        for (var channel = 0; channel < 3; channel++)
        {
            Assert.InRange(after[channel], before[channel] * factor - 4, before[channel] * factor + 4);
        }
    }

    /// <summary>The pixels in the middle of what a renderer draws, by day and by night, that are light enough by day.</summary>
    private static List<(SKColor Day, SKColor Night)> Pixels(SKBitmap day, SKBitmap night, Renderer renderer, int least)
    {
        var camera = Camera.Main!;
        var bounds = renderer.Bounds;
        var (min, max) = (camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        var (middle, half) = ((min + max) / 2, (max - min) / 6);
        List<(SKColor, SKColor)> pixels = [];
        for (var x = (int)(middle.X - half.X); x <= (int)(middle.X + half.X); x++)
        {
            for (var y = (int)(middle.Y - half.Y); y <= (int)(middle.Y + half.Y); y++)
            {
                var (row, colour) = (day.Height - 1 - y, day.GetPixel(x, day.Height - 1 - y));
                // The dark ink of outlines says little of a hue.
                if (colour.Red + colour.Green + colour.Blue > least)
                {
                    pixels.Add((colour, night.GetPixel(x, row)));
                }
            }
        }
        return pixels;
    }
}
