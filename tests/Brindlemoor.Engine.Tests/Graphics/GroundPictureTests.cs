/*
 * Checks that drawing from the kept picture gives the same pixels as drawing everything anew. The
 * constructor lays out two maps, a bed sprite, a wall map over it and a figure on top. Tests draw
 * frames until the picture has settled, change one thing, and compare the next frames with one
 * drawn after the picture was thrown away. Frames are counted by screenshots, so no test needs to
 * step the engine.
 */
using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

/// <summary>
/// The maps under everything, and the still sprites between them and a later map, are drawn from a kept picture, which
/// must never show an older frame.
/// </summary>
public sealed class GroundPictureTests : IDisposable
{
    // More than the frames for which the sprites between the maps must stand still before the picture takes them in.
    private const int FramesToSettle = 40;

    private const string Content = """
        Plank: !JoiningTile { sheet: sheet }
        Dot: !Sprite { from: dot }
        Ring: !Sprite { from: dot, palette: { "#ffeecc": "#335599" } }
        """;

    /// <summary>
    /// The circle lies off the middle, so a flip moves it from x = 30 to 34, and it is translucent,
    /// so drawing it twice or over an outdated map changes pixels.
    /// </summary>
    private const string Dot = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <circle cx="30" cy="34" r="27" fill="#ffeecc" fill-opacity="0.8"/>
        </svg>
        """;

    /// <summary>
    /// Field initialisers run in the order they are written, so the engine has to stay above the
    /// view and the scene objects, which need it running.
    /// </summary>
    private readonly TestEngine _engine = new(Content, ("art/sheet.svg", JoiningSheet.Muted), ("art/dot.svg", Dot));
    private readonly GroundAndFloors _view = new();

    // Walls sort among the sprites: the bed lies under them, and the figure stands over them.
    private readonly TileMap _walls = new SceneObject("Walls").Add<TileMap>();
    private readonly SpriteRenderer _bed = new SceneObject("Bed").Add<SpriteRenderer>();
    private readonly SpriteRenderer _figure = new SceneObject("Figure").Add<SpriteRenderer>();

    public GroundPictureTests()
    {
        Screen.Resize(160, 120);
        _view.Camera.HalfHeight = 4;
        var plank = Assets.Named<Tile>("Plank");
        // Integer division rounds towards zero and makes stepped diagonals: ground runs from (-6,
        // -3) to (6, 3), floors from (-6, 4) to (6, 0). The changes below rely on these cells:
        // ground has (0, 0) and (2, 1), while the floor cell (3, 0) is empty because x = 3 gives y
        // = 1.
        for (var x = -6; x <= 6; x++)
        {
            _view.Ground.Set((x, x / 2), plank);
            _view.Floors.Set((x, 2 - x / 3), plank);
        }
        _view.Floors.SetTint((1, 2), new Color(0.3f, 0.6f, 1));

        (_walls.SortingLayer, _walls.Order) = (SortingLayer.BelowWorld, 1);
        _walls.Set((1, 1), plank);
        _walls.Set((2, 1), plank);
        (_bed.SortingLayer, _bed.Sprite, _bed.Tint) = (SortingLayer.BelowWorld, Assets.Named<Sprite>("Dot"), new Color(1, 0.8f, 0.6f));
        _bed.Transform.Position = new Vector3(1.4f, 0.6f, 0);
        _figure.Sprite = Assets.Named<Sprite>("Ring");
        _figure.Transform.Position = new Vector3(2.3f, 1.2f, 0);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Each name needs a case of the same spelling in the switch below. A name without one would
    /// change nothing, and its test would pass without checking anything.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "pan", "zoom", "background", "tile", "tint", "clear", "disable", "move map", "resize", "wall", "bed tint",
        "bed material", "bed moved", "bed flipped", "bed sprite", "bed size", "bed disabled", "bed added",
    ];

    [Fact]
    public void KeepingTheStillSpritesInThePictureChangesNoPixel()
    {
        // Taken before the bed has stood still for long enough, so this frame draws it as a sprite
        // and serves as the reference.
        using var drawn = Screenshot.Take();
        Assert.Equal(2, Compositor.WorldSprites);
        Settle();
        Assert.Equal(0, Differs(drawn, Screenshot.Take()));

        // The bed is still counted among the sprites that the frame shows.
        Assert.Equal(2, Compositor.WorldSprites);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameAfterAChangeIsDrawnAsIfAfresh(string change)
    {
        // The picture must already hold the bed, or a change to it would have nothing outdated to
        // show.
        Settle();
        switch (change)
        {
            case "pan":
                _view.Camera.Transform.Position = new Vector3(1.37f, -0.6f, 0);
                break;
            case "zoom":
                _view.Camera.HalfHeight = 2.6f;
                break;
            case "background":
                _view.Camera.Background = Color.Parse("#335577");
                break;
            case "tile":
                _view.Ground.Set((0, 0), null);
                _view.Floors.Set((3, 0), Assets.Named<Tile>("Plank"));
                break;
            case "tint":
                _view.Ground.SetTint((2, 1), new Color(1, 0.4f, 0.4f));
                break;
            case "clear":
                _view.Floors.Clear();
                break;
            case "disable":
                _view.Floors.Enabled = false;
                break;
            case "move map":
                _view.Floors.Transform.Position = new Vector3(0.5f, 1, 0);
                break;
            case "resize":
                Screen.Resize(120, 160);
                break;
            case "wall":
                _walls.Set((1, 1), null);
                break;
            case "bed tint":
                _bed.Tint = new Color(0.4f, 1, 0.7f);
                break;
            case "bed material":
                // Settles a second time so that the picture holds the bed with this material. Then
                // only the material's own colour changes: the sprite keeps the same reference, and
                // the picture must notice all the same.
                var material = _bed.Material = new Material();
                Settle();
                material.Color = new Color(1, 0.5f, 0.5f);
                break;
            case "bed moved":
                _bed.Transform.Position = new Vector3(-1.2f, 0.3f, 0);
                break;
            case "bed flipped":
                _bed.FlipX = true;
                break;
            case "bed sprite":
                _bed.Sprite = Assets.Named<Sprite>("Ring");
                break;
            case "bed size":
                _bed.Size = new Vector2(1.5f, 1);
                break;
            case "bed disabled":
                _bed.Enabled = false;
                break;
            case "bed added":
                var rug = new SceneObject("Rug").Add<SpriteRenderer>();
                (rug.SortingLayer, rug.Sprite) = (SortingLayer.BelowWorld, Assets.Named<Sprite>("Ring"));
                rug.Transform.Position = new Vector3(2, 1.9f, 0);
                break;
        }

        // After a zoom, chunks make do with pictures of another scale for a few frames.
        for (var i = 0; i < 8; i++)
        {
            using (Screenshot.Take())
            {
            }
        }
        using var kept = Screenshot.Take();
        // The kept frame is taken before Drawn runs, since Drawn discards the picture under test.
        Assert.True(Differs(kept, Drawn(change)) == 0, $"after \"{change}\" the frame still shows something older");
    }

    private static void Settle()
    {
        for (var i = 0; i < FramesToSettle; i++)
        {
            using (Screenshot.Take())
            {
            }
        }
    }

    /// <summary>The same frame drawn once the kept picture has been thrown away, as a change of size does.</summary>
    private SKBitmap Drawn(string change)
    {
        var size = Screen.Size;
        Screen.Resize(size.X + 1, size.Y);
        // A frame has to be drawn at the other size. Setting the size there and back with no frame
        // between would leave the renderer nothing to notice.
        using (Screenshot.Take())
        {
        }
        Screen.Resize(size.X, size.Y);
        return Screenshot.Take();
    }

    /// <summary>
    /// Counts the pixels that differ. It disposes the second bitmap, so callers can pass a fresh
    /// screenshot directly, but the first stays theirs to dispose. Index i is column i % width of
    /// row i / width: at width 160, 161 is (1, 1).
    /// </summary>
    private static int Differs(SKBitmap a, SKBitmap b)
    {
        using (b)
        {
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            return Enumerable.Range(0, a.Width * a.Height)
                .Count(i => a.GetPixel(i % a.Width, i / a.Width) != b.GetPixel(i % a.Width, i / a.Width));
        }
    }
}
