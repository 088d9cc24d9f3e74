using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

public sealed class SpriteAtlasTests
{
    // A block of pixels, its alpha, and the part of the 40 x 30 image that is drawn: the block and the eight pixels
    // around it that filtering reads, within the image.
    [Theory]
    [InlineData(20, 12, 2, 3, 255, 12, 4, 30, 23)]
    [InlineData(0, 10, 3, 3, 255, 0, 2, 11, 21)]
    [InlineData(30, 25, 10, 5, 1, 22, 17, 40, 30)]
    [InlineData(0, 0, 40, 30, 128, 0, 0, 40, 30)]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 0)]
    public void OnlyWhatIsNotClearIsDrawn(
        int x, int y, int width, int height, byte alpha, int left, int top, int right, int bottom)
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 30));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawRect(x, y, width, height, new SKPaint { Color = SKColors.Red.WithAlpha(alpha) });
        using var image = surface.Snapshot();

        Assert.Equal(new SKRect(left, top, right, bottom), SpriteAtlas.NotClear(image));
    }

    [Fact]
    public void AnOpaqueImageIsDrawnWhole()
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 30, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using var image = surface.Snapshot();

        Assert.Equal(SKRect.Create(40, 30), SpriteAtlas.NotClear(image));
    }
}
