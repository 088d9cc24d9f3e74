/*
 * Sets tiles on a map, takes screenshots and checks their pixels: how quarters join, how pictures
 * of chunks and tile images are kept, and how light falls on the layers. Several tests draw the
 * same scene in two ways and compare the frames, some by turning on a static switch that must be
 * turned off again for the tests that follow. Such tests also check that the frame is not blank or
 * that the light changed it, since two empty pictures would agree as well. Nothing is drawn
 * between screenshots unless the engine is stepped.
 */
using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

public sealed class TileMapTests : IDisposable
{
    // Thin bands on clear ground, one across the edge between two quarters of a cell and one beside such an edge.
    private const string Bands = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 320 64">
          <path d="M0 14h320v4H0z" fill="#ffcc00"/><path d="M0 33h320v2H0z" fill="#3366ff"/>
          <path d="M40 0h3v64h-3z" fill="#ff3366"/>
        </svg>
        """;

    /// <summary>
    /// Must stay the first field that is set: the camera, the map and the wall below need a running
    /// engine and its assets.
    /// </summary>
    private readonly TestEngine _engine = new(
        """
        Wall: !JoiningTile { sheet: sheet }
        Bands: !JoiningTile { sheet: bands }
        Marks: !SortingLayer { depth: -50, unlit: true }
        """,
        ("art/sheet.svg", JoiningSheet.Plain),
        ("art/bands.svg", Bands));
    private readonly Camera _camera = new SceneObject("Camera").Add<Camera>();
    private readonly TileMap _map = new SceneObject("Walls").Add<TileMap>();
    private readonly Tile _wall = Assets.Named<Tile>("Wall")!;

    public TileMapTests()
    {
        Screen.Resize(200, 200);
        _camera.Background = Color.Black;
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>A picture's pixel to each pixel of the screen, with the cells' edges on the pixels' edges.</summary>
    private Tile ShowOnePicturePixelToEachScreenPixel()
    {
        // Ten cells, twice the half height, fill 640 pixels, so a cell takes 64 pixels, as wide as
        // one part of the sheet.
        Screen.Resize(640, 640);
        _camera.HalfHeight = 5;
        _camera.Background = new Color(0.2f, 0.4f, 0.3f);
        return Assets.Named<Tile>("Bands")!;
    }

    /// <summary>
    /// The sampled quarter lies in cell (0, 0), and its colour tells which part of the sheet was
    /// chosen: red with no neighbours, green with the western one, yellow with west and south,
    /// white with the diagonal too, and blue once the west is gone again.
    /// </summary>
    [Fact]
    public void AQuarterFollowsItsNeighboursAcrossChunks()
    {
        (Int2 Cell, Tile? Tile, SKColor Shown)[] changes =
        [
            ((0, 0), _wall, SKColors.Red),
            ((-1, 0), _wall, SKColors.Lime),
            ((0, -1), _wall, SKColors.Yellow),
            ((-1, -1), _wall, SKColors.White),
            ((-1, 0), null, SKColors.Blue),
        ];
        foreach (var (cell, tile, shown) in changes)
        {
            _map.Set(cell, tile);
            Assert.Equal(shown, SouthWestOfOrigin());
        }

        _map.SetTint((0, 0), new Color(1, 1, 0.2f));
        // The quarter is still blue from the last change, and 255 times the tint's 0.2 is 51.
        Assert.Equal(new SKColor(0, 0, 51), SouthWestOfOrigin());
        _map.Clear();
        Assert.Equal(SKColors.Black, SouthWestOfOrigin());
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(2.3f)]
    [InlineData(6.1f)]
    [InlineData(13.7f)]
    public void AFilledMapShowsNoSeams(float halfHeight)
    {
        // Fills cells -16 to 15. The widest view reaches less than 15 cells from the origin, so
        // the rim stays out of sight and each quarter shown is an inner, white one; another colour
        // would be a seam.
        for (var i = 0; i < 32 * 32; i++)
        {
            _map.Set((i % 32 - 16, i / 32 - 16), _wall);
        }
        _camera.HalfHeight = halfHeight;
        _camera.Transform.Position = new Vector3(-0.37f, -0.61f, 0);

        using var frame = Screenshot.Take();
        Assert.Equal([SKColors.White], frame.Pixels.Distinct());
    }

    [Fact]
    public void TheTileImagesOfAnEarlierZoomGoAndComeBackTheSame()
    {
        for (var i = 0; i < 16 * 16; i++)
        {
            _map.Set((i % 16 - 8, i / 16 - 8), _wall);
        }
        _camera.HalfHeight = 2.3f;
        using var near = Screenshot.Take();
        _camera.HalfHeight = 13.7f;
        using var far = Screenshot.Take();
        // One set of images for each of the two zooms drawn so far.
        var images = Runtime.Get<TileImages>();
        Assert.Equal(2, images.Densities.Count());

        // Longer than the images of a zoom no longer painted are kept; those of the last one stay for a pan.
        _engine.Step(700);
        Assert.Single(images.Densities);
        using var farAgain = Screenshot.Take();
        _camera.HalfHeight = 2.3f;
        using var nearAgain = Screenshot.Take();
        Assert.Equal(far.Pixels, farAgain.Pixels);
        Assert.Equal(near.Pixels, nearAgain.Pixels);
    }

    [Fact]
    public void APanPaintsTheChunksComingIntoViewAheadOneAFrameAndAStillCameraNone()
    {
        for (var i = 0; i < 64 * 64; i++)
        {
            // Leaves every fifth cell empty. A row of 64 is no multiple of five, so the gaps shift
            // from row to row and a chunk painted wrongly can be told from a right one.
            if (i % 5 != 0)
            {
                _map.Set((i % 64 - 32, i / 64 - 32), _wall);
            }
        }
        _camera.HalfHeight = 5;
        _camera.Transform.Position = new Vector3(-12, -12, 0);
        // Paints the chunks in view before the count begins.
        Screenshot.Take().Dispose();
        var pictures = PicturesOfChunks();
        for (var frame = 0; frame < 30; frame++)
        {
            Screenshot.Take().Dispose();
        }
        // Pictures are compared as objects, so a chunk painted again would differ even if it
        // looked the same.
        Assert.Equal(pictures, PicturesOfChunks());
        Assert.All(pictures.Keys, chunk => Assert.True(chunk.Area.Overlaps(_camera.View)));

        // A view ten cells tall across chunks of eight brings in a column of two or three at a time.
        List<int> painted = [];
        for (var frame = 1; frame <= 80; frame++)
        {
            _camera.Transform.Position = new Vector3(-12 + frame * 0.25f, -12 + frame * 0.1f, 0);
            Screenshot.Take().Dispose();
            var now = PicturesOfChunks();
            // Counts the chunks whose picture is new or replaced since the last frame; a chunk
            // that had none gives null and so counts.
            painted.Add(now.Count(shown => pictures.GetValueOrDefault(shown.Key) != shown.Value));
            pictures = now;
        }
        // Guards the check below, which would also pass if the pan painted nothing.
        Assert.True(painted.Sum() >= 6, $"{painted.Sum()} chunks painted in the pan");
        Assert.All(painted, count => Assert.InRange(count, 0, 1));

        // Those painted ahead show as those painted when they come into view do.
        using var panned = Screenshot.Take();
        foreach (var chunk in _map.Chunks)
        {
            // Forces the next screenshot to paint the chunks anew, for comparison with the frame
            // taken just before.
            chunk.DropPicture();
        }
        using var afresh = Screenshot.Take();
        Assert.Equal(afresh.Pixels, panned.Pixels);
    }

    private Dictionary<TileChunk, SKImage> PicturesOfChunks() =>
        _map.Chunks.Where(chunk => chunk.Picture is not null).ToDictionary(chunk => chunk, chunk => chunk.Picture!);

    [Fact]
    public void LeavingOutTheClearQuartersChangesNoPixel()
    {
        var bands = ShowOnePicturePixelToEachScreenPixel();
        foreach (var (x, y) in new[] { (-4, -4), (-3, -4), (-2, -4), (3, 1), (3, 2), (4, 2), (0, 0), (-4, 3) })
        {
            _map.Set((x, y), bands);
        }

        using var whole = Screenshot.Take();
        TileChunk.LeavesOutClearEverywhere = true;
        try
        {
            using var parts = Screenshot.Take();
            // Shows that the bands are in view, as two frames of bare background would be equal
            // too.
            Assert.Contains(whole.Pixels, pixel => pixel != _camera.Background.ToSkia());
            Assert.Equal(whole.Pixels, parts.Pixels);
        }
        finally
        {
            // The switch is static and would otherwise stay on for later tests, even when an
            // assertion fails.
            TileChunk.LeavesOutClearEverywhere = false;
        }
    }

    [Fact]
    public void AMapOnAnUnlitLayerAmongTheLitKeepsItsColoursAtNightWhileTheGroundIsKeptAsOnePicture()
    {
        _camera.HalfHeight = 5;
        _map.SortingLayer = SortingLayer.Ground;
        var marks = new SceneObject("Marks").Add<TileMap>();
        marks.SortingLayer = "Marks";
        var above = new SceneObject("Above").Add<TileMap>();
        above.SortingLayer = SortingLayer.AboveWorld;
        (TileMap Map, int X)[] maps = [(_map, 0), (marks, 3), (above, -3)];
        foreach (var (map, x) in maps)
        {
            map.Set((x, 0), _wall);
        }
        // Gives one pixel for each map, in the order of the array, so index 1 is the unlit layer.
        SKColor[] Shown()
        {
            using var frame = Screenshot.Take();
            return [.. maps.Select(each => frame.GetPixel(Pixel(each.X - 0.25f).X, Pixel(-0.25f).Y))];
        }
        (int X, int Y) Pixel(float at)
        {
            var pixel = _camera.WorldToScreen(new Vector2(at, at));
            // The camera counts y from the bottom of the screen and the bitmap from the top.
            return ((int)pixel.X, Screen.Height - 1 - (int)pixel.Y);
        }
        var day = Shown();

        Lighting.Ambient = 0.5f;
        // Enough still frames for the picture of the ground to take in all that it may.
        for (var frame = 0; frame < 40; frame++)
        {
            var night = Shown();
            Assert.Equal(day[1], night[1]);
            // The lit maps are 0 and 2 in the day's array but 0 and 1 in this list, hence twice
            // the index. A lone wall shows red, a sum of 255, which must fall below 204.
            Assert.All([night[0], night[2]], (shown, i) => Assert.True(
                shown.Red + shown.Green + shown.Blue < (day[2 * i].Red + day[2 * i].Green + day[2 * i].Blue) * 0.8f,
                $"{shown} is not darker than {day[2 * i]}"));
        }
    }

    [Fact]
    public void TheLightOnEachDrawingShowsAsOnePassOverTheScreenDoes()
    {
        var bands = ShowOnePicturePixelToEachScreenPixel();
        var walls = new SceneObject("Above").Add<TileMap>();
        walls.SortingLayer = SortingLayer.AboveWorld;
        for (var x = -4; x <= 4; x++)
        {
            _map.Set((x, -1), bands);
            walls.Set((x, 2), _wall);
        }
        new SceneObject("Label").Add<WorldText>().Text = "Ada";
        using var daylight = Screenshot.Take();

        // Dim enough that a drawing left unlit, or lit twice, would show.
        Lighting.Ambient = 0.6f;
        using var onePass = Screenshot.Take();
        WorldRendering.LightsEachDrawingEverywhere = true;
        try
        {
            using var eachDrawing = Screenshot.Take();
            // The largest difference in any channel of any pixel between the two ways of lighting.
            var most = onePass.Pixels.Zip(eachDrawing.Pixels, (a, b) => new[]
            {
                Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue),
            }.Max()).Max();
            // Without this, light that had no effect would let the comparison pass.
            Assert.NotEqual(daylight.Pixels, onePass.Pixels);
            Assert.InRange(most, 0, 2);
        }
        finally
        {
            WorldRendering.LightsEachDrawingEverywhere = false;
        }
    }

    /// <summary>
    /// Takes a new frame at each call, so it shows changes made to the map just before. The point
    /// is the middle of the south-western quarter of cell (0, 0), well away from the quarter's
    /// edges.
    /// </summary>
    private SKColor SouthWestOfOrigin()
    {
        using var frame = Screenshot.Take();
        var pixel = _camera.WorldToScreen(new Vector2(-0.25f));
        return frame.GetPixel((int)pixel.X, Screen.Height - (int)pixel.Y);
    }
}
