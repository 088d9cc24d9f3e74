using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

/// <summary>
/// A sprite that the warm-up drew is kept packed until something asks for it, and its image is let go again once
/// nothing has for a while: whatever comes back must be the same pixels as the sprite drawn straight away.
/// </summary>
public sealed class SpriteImageTests : IDisposable
{
    // More frames than an image is kept for after it was last asked for.
    private const int FramesToLetGo = 700;

    private const string Content = """
        Warmed: !Sprite { from: dot, palette: { "#ffeecc": "#335599" } }
        Drawn: !Sprite { from: dot, palette: { "#ffeecc": "#335599" } }
        """;

    private const string Dot = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 48">
          <circle cx="30" cy="24" r="20" fill="#ffeecc" fill-opacity="0.7"/>
        </svg>
        """;

    private readonly TestEngine _engine = new(Content, ("art/dot.svg", Dot));
    private readonly Sprite _warmed = Assets.Named<Sprite>("Warmed")!;
    private readonly Sprite _drawn = Assets.Named<Sprite>("Drawn")!;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AWarmedImageIsPackedAndComesBackTheSameEachTime()
    {
        Sprite.WarmUp([_warmed]);
        Assert.Empty(_warmed.Images);
        var drawn = Pixels(_drawn.ImageFor(2));
        Assert.InRange(_warmed.PackedBytes, 1, drawn.Length / 4);

        Assert.Equal(drawn, Pixels(_warmed.ImageFor(2)));
        for (var frame = 0; frame < FramesToLetGo; frame += 100)
        {
            _engine.Step(100);
            _warmed.ImageFor(2);
        }
        Assert.Single(_warmed.Images);

        _engine.Step(FramesToLetGo);
        Assert.Empty(_warmed.Images);
        Assert.Single(_drawn.Images);
        Assert.Equal(drawn, Pixels(_warmed.ImageFor(2)));
    }

    /// <summary>As the title's picture is, which shows before the warm-up has come to it.</summary>
    [Fact]
    public void AnImageDrawnBeforeTheWarmUpCameToItIsPackedAndLetGoLikeTheOthers()
    {
        var drawn = Pixels(_drawn.ImageFor(2));
        Sprite.WarmUp([_drawn]);
        Assert.InRange(_drawn.PackedBytes, 1, drawn.Length / 4);

        _engine.Step(FramesToLetGo);
        Assert.Empty(_drawn.Images);
        Assert.Equal(drawn, Pixels(_drawn.ImageFor(2)));
    }

    [Fact]
    public void ASharperImageThanTheWarmedOneIsDrawnAndKept()
    {
        Sprite.WarmUp([_warmed]);
        var sharp = _warmed.ImageFor(8);

        Assert.Equal(Pixels(_drawn.ImageFor(8)), Pixels(sharp));
        _engine.Step(FramesToLetGo);
        Assert.Same(sharp, _warmed.ImageFor(8));
    }

    private static byte[] Pixels(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
