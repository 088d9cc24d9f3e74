/*
 * Checks what the world renderer puts on the screen: sprite variants, sorting, materials, light,
 * seams, culling and the camera that follows. The constructor sets up a small screen and a camera
 * on a black background. Tests then place sprites in world units and read single pixels back
 * through ColorAt, which draws a fresh frame for each call, so a change to the scene shows in the
 * next read.
 */
using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Variants build on each other: blue's palette names the red that its parent has already
    /// swapped in, not the white of the drawing. The line of typo counts, because a test expects
    /// its error at test.yaml:5.
    /// </summary>
    private const string Sprites = """
        red: !Sprite { from: square, palette: { "#FFFFFF": "#ff0000" } }
        blue: !Sprite { from: red, palette: { "#ff0000": "#0000ff" } }
        corner: !Sprite { from: square, show: [corner], hide: [body] }
        stack: !Sprite { layers: [red, { from: corner, offset: [32, 32] }] }
        typo: !Sprite { from: square, show: [croner] }
        Marks: !SortingLayer { depth: 50, unlit: true }
        """;

    /// <summary>
    /// The corner is hidden until a sprite shows it, and fills only the top left quarter, so that
    /// flips and offsets can be told apart.
    /// </summary>
    private const string Square = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <rect id="body" width="64" height="64" fill="#ffffff"/>
          <rect id="corner" width="32" height="32" fill="#00ff00" display="none"/>
        </svg>
        """;

    private readonly TestEngine _engine = new(Sprites, ("art/square.svg", Square));
    private readonly Camera _camera;

    /// <summary>
    /// The engine is a field initialiser, so it runs before this body makes the camera. With 120
    /// pixels for 4 world units, one unit is 30 pixels and the view reaches about 2.67 units to
    /// each side.
    /// </summary>
    public DrawingTests()
    {
        Screen.Resize(160, 120);
        _camera = new SceneObject("Camera").Add<Camera>();
        _camera.HalfHeight = 2;
        _camera.Background = Color.Black;
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void FamiliesSwapColoursRevealPartsAndStackLayers()
    {
        var renderer = Place("blue");
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));

        renderer.Sprite = Named("stack");
        Assert.Equal([SKColors.Red, SKColors.Lime], [ColorAt(-0.25f, 0.25f), ColorAt(0.25f, -0.25f)]);

        // The lime layer was offset to the lower right quarter, so the flip must bring it to the
        // lower left.
        renderer.FlipX = true;
        Assert.Equal(SKColors.Lime, ColorAt(-0.25f, -0.25f));

        var alpha = Named("corner").Alpha;
        // Pixel 31 is the last inside the 32 wide corner and 32 the first outside it. The width
        // stays 64, since hiding the body does not crop the sprite.
        Assert.Equal((64, 255, 0), (alpha.Width, alpha[31, 31], alpha[31, 32]));
        Assert.Contains("test.yaml:5", Assert.Throws<ContentException>(() => Named("typo").Alpha).Message);
    }

    /// <summary>
    /// At the same layer and order the sprite with the lower y is drawn in front. Each step below
    /// gives the sprite behind a stronger reason to win.
    /// </summary>
    [Fact]
    public void LayerBeatsOrderWhichBeatsHeight()
    {
        var red = Place("red", y: -0.1f);
        var blue = Place("blue");
        Assert.Equal(SKColors.Red, ColorAt(0, 0));

        red.Transform.Position = new Vector3(0, 0.1f, 0);
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));

        red.Order = 1;
        Assert.Equal(SKColors.Red, ColorAt(0, 0));

        blue.SortingLayer = SortingLayer.AboveWorld;
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));

        blue.Owner.Destroy();
        _engine.Step();
        Assert.Equal(SKColors.Red, ColorAt(0, 0));
    }

    [Fact]
    public void AGroupSortsAsOneWhateverItsMembersAskFor()
    {
        var group = new SceneObject("Group").Add<SortingGroup>();
        var red = Place("red", y: -0.2f);
        red.Order = 100;
        red.Transform.SetParent(group.Transform);
        // Red alone would win by its order and by its lower y. Inside the group only the group's
        // order 0 and height 0 count, so blue at -0.1 stands in front.
        Place("blue", y: -0.1f);
        Assert.Equal(SKColors.Blue, ColorAt(0, 0));

        group.Order = 1;
        Assert.Equal(SKColors.Red, ColorAt(0, 0));
    }

    [Fact]
    public void ABlueprintLosesItsColoursToBlueInkButKeepsItsShape()
    {
        var plan = new Material { Blueprint = true };
        Place("red", x: -1).Material = plan;
        Place("blue", x: 1).Material = plan;
        Place("corner").Material = plan;

        var (red, blue) = (ColorAt(-1, 0), ColorAt(1, 0));
        Assert.True(red.Blue > red.Red && red.Blue > red.Green, $"{red} is not blue ink");
        Assert.True(blue.Blue > blue.Red && blue.Blue > blue.Green, $"{blue} is not blue ink");
        // The corner sprite fills only its top left quarter, so ink there and bare background at
        // the lower right show that the shape was kept.
        Assert.NotEqual(SKColors.Black, ColorAt(-0.25f, 0.25f));
        Assert.Equal(SKColors.Black, ColorAt(0.25f, -0.25f));
    }

    [Fact]
    public void NightDarkensTheWorldButNotItsSigns()
    {
        Place("square", x: -1).Tint = new Color(1, 0, 0);
        Place("red", x: 1).SortingLayer = SortingLayer.UI;

        Lighting.Ambient = 0.5f;

        // Half light gives 186 and not 128, which matches 255 × 0.5^(1/2.2): the light is halved
        // before gamma.
        Assert.Equal([new SKColor(186, 0, 0), SKColors.Red], [ColorAt(-1, 0), ColorAt(1, 0)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASignAmongTheLitLayersKeepsItsColoursAtNightAndItsPlaceInTheOrder(bool lightOnEachDrawing)
    {
        // The three sprites overlap in a row. At -0.25 only the sign is there and stays full red;
        // at 0.25 the dimmed blue covers it, so being unlit must not lift the sign above later
        // layers.
        var ground = Place("square", x: -1);
        ground.SortingLayer = SortingLayer.Ground;
        Place("red").SortingLayer = "Marks";
        var cover = Place("blue", x: 0.5f);
        cover.SortingLayer = SortingLayer.AboveWorld;
        Lighting.Ambient = 0.5f;
        WorldRendering.LightsEachDrawingEverywhere = lightOnEachDrawing;
        try
        {
            Assert.Equal(
                [new SKColor(186, 186, 186), SKColors.Red, new SKColor(0, 0, 186)],
                [ColorAt(-1.25f, 0), ColorAt(-0.25f, 0), ColorAt(0.25f, 0)]);
        }
        finally
        {
            // The switch is static and would otherwise carry over into the tests that follow, even
            // after a failed assertion.
            WorldRendering.LightsEachDrawingEverywhere = false;
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4.68f)]
    [InlineData(7.31f)]
    public void TilesMeetWithoutASeam(float halfHeight)
    {
        // The 25 × 25 tiles reach from -12.5 to 12.5, beyond the widest view here of about 10
        // units. Any pixel that is not pure red is therefore a seam showing the black background.
        foreach (var cell in Enumerable.Range(0, 25 * 25))
        {
            Place("red", cell % 25 - 12, cell / 25 - 12);
        }
        _camera.HalfHeight = halfHeight;
        _camera.Transform.Position = new Vector3(0.25f, 0.137f, 0);

        using var picture = Screenshot.Take();

        Assert.DoesNotContain(picture.Pixels, pixel => pixel != SKColors.Red);
    }

    [Fact]
    public void OnlyWhatIsInViewIsDrawnAndAFrameAllocatesNothing()
    {
        var walker = Place("red", x: 50);
        Place("blue").Tint = Theme.Gold;
        new SceneObject("Label").Add<WorldText>().Text = "Ada";
        Assert.Equal(2, Runtime.Get<WorldRendering>().Arrange(_camera.View).Length);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        Compositor.Draw(canvas);
        // Brings the walker into view and draws it once before measuring, so that whatever its
        // first drawing allocates is not counted against the frame below.
        walker.Transform.Position = Vector3.UnitX;
        Compositor.Draw(canvas);

        var before = GC.GetAllocatedBytesForCurrentThread();
        walker.Transform.Position = Vector3.UnitY;
        Compositor.Draw(canvas);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(SKColors.Red, ColorAt(0, 1));
    }

    [Fact]
    public void TheFollowerGlidesToItsTargetAndComesToRest()
    {
        var follower = new SceneObject("Follower").Add<CameraFollower>();
        follower.Target = Place("red", x: 10).Transform;

        _engine.Step();
        // One step must move the camera, but not the whole way.
        Assert.InRange(_camera.Transform.Position.X, 0.1f, 9);

        _engine.RunFor(1);
        // Compared without tolerance: the camera must arrive exactly, not just creep ever closer.
        Assert.Equal(10, _camera.Transform.Position.X);
        Assert.Equal(10, _camera.ScreenToWorld(_camera.PixelRect.Center).X, 0.001f);
    }

    private static Sprite Named(string name) => Assets.Named<Sprite>(name)!;

    private static SpriteRenderer Place(string sprite, float x = 0, float y = 0)
    {
        var renderer = new SceneObject(sprite).Add<SpriteRenderer>();
        renderer.Sprite = Named(sprite);
        renderer.Transform.Position = new Vector3(x, y, 0);
        return renderer;
    }

    /// <summary>
    /// World y and screen y grow upwards while bitmap rows grow downwards, hence the flip. With the
    /// camera at the origin, (0, 0) is screen pixel (80, 60) and bitmap row 120 - 1 - 60 = 59.
    /// </summary>
    private SKColor ColorAt(float x, float y)
    {
        var pixel = _camera.WorldToScreen(new Vector2(x, y));
        using var picture = Screenshot.Take();
        return picture.GetPixel((int)pixel.X, Screen.Height - 1 - (int)pixel.Y);
    }
}
