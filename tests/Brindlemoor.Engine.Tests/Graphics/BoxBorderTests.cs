using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

/// <summary>On the graphics card a box draws its border as a line, which must cover the ring that it stands for.</summary>
public sealed class BoxBorderTests : IDisposable
{
    private const int Side = 96;

    private static readonly BoxStyle Card = new()
    {
        Fill = Color.Parse("#f7ecd2"),
        BorderColor = Color.Parse("#000000"),
        BorderWidth = 4,
        Radii = 20,
    };

    public void Dispose() => Painter.BordersAsOnTheCardEverywhere = false;

    // Width, height, radius and border; circles and corners tighter than the border keep the plain way.
    [Theory]
    [InlineData(80, 60, 20, 4)]
    [InlineData(80, 30, 1000, 3)]
    [InlineData(80, 60, 4, 4)]
    [InlineData(80, 60, 2, 4)]
    [InlineData(60, 60, 30, 3)]
    public void ABorderDrawnAsALineCoversTheSameRing(float width, float height, float radius, float border)
    {
        var style = Card with { Radii = radius, BorderWidth = border };
        var box = new Rect(8, 8.5f, width, height);

        using var plain = Draw(box, style, asOnTheCard: false);
        using var lined = Draw(box, style, asOnTheCard: true);

        // Black on cream: only the antialiased edges may differ, and not by a whole pixel's share of the border.
        Assert.True(Difference(plain, lined) < 64);
        Assert.Equal(plain.GetPixel(48, 40), lined.GetPixel(48, 40));
        if (radius < border || width == 2 * radius)
        {
            Assert.Equal(0, Difference(plain, lined));
        }
    }

    private static SKBitmap Draw(Rect box, BoxStyle style, bool asOnTheCard)
    {
        Painter.BordersAsOnTheCardEverywhere = asOnTheCard;
        var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        new Painter(canvas).DrawBox(box, style);
        return bitmap;
    }

    private static int Difference(SKBitmap a, SKBitmap b)
    {
        var most = 0;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                most = Math.Max(most, Math.Max(
                    Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)),
                    Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }
        return most;
    }
}
