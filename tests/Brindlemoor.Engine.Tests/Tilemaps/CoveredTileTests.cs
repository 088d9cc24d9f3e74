/*
 * Lays planks and a pane of glass over a field of grass and checks that the ground shows wherever
 * the floor does not hide it. The expected picture is made from two screenshots, the ground alone
 * and the floors alone on a clear background, joined with Skia and compared pixel by pixel with
 * the normal frame. The comparison runs once after the floor is laid and again after parts of it
 * are removed, so it must leave both maps and the background as it found them.
 */
using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

/// <summary>A map drawn over another in the same place: what shows must not depend on what the lower one leaves out.</summary>
public sealed class CoveredTileTests : IDisposable
{
    /// <summary>
    /// Opaque, with a darker band along the top, so grass drawn out of place shows as a difference.
    /// </summary>
    private const string Grass = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 320 64">
          <path d="M0 0h320v64H0z" fill="#22cc44"/><path d="M0 0h320v8H0z" fill="#117722"/>
        </svg>
        """;

    /// <summary>
    /// Half transparent, so the grass under it must still be drawn.
    /// </summary>
    private const string Glass = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 320 64">
          <path d="M0 0h320v64H0z" fill="#ffffff" fill-opacity="0.5"/>
        </svg>
        """;

    private readonly TestEngine _engine = new(
        """
        Plank: !JoiningTile { sheet: solid }
        Grass: !JoiningTile { sheet: grass }
        Glass: !JoiningTile { sheet: glass }
        """,
        ("art/solid.svg", JoiningSheet.Muted),
        ("art/grass.svg", Grass),
        ("art/glass.svg", Glass));

    /// <summary>
    /// Field initialisers run in order, and this one adds objects to a scene, so it must come after
    /// the engine.
    /// </summary>
    private readonly GroundAndFloors _view = new();

    public CoveredTileTests()
    {
        Screen.Resize(240, 160);
        // Fills the cells from (-20, -20) to (19, 19), 1600 in all.
        for (var i = 0; i < 40 * 40; i++)
        {
            _view.Ground.Set((i % 40 - 20, i / 40 - 20), Assets.Named<Tile>("Grass"));
        }
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(2.1f)]
    [InlineData(5.3f)]
    [InlineData(11.7f)]
    public void TheFloorShowsAsIfTheGroundWereWholeUnderIt(float halfHeight)
    {
        _view.Camera.HalfHeight = halfHeight;
        _view.Camera.Transform.Position = new Vector3(0.31f, -0.42f, 0);
        var plank = Assets.Named<Tile>("Plank");

        // A solid room crossing a chunk's edge, with a pane of glass in it and a ragged edge.
        for (var x = -6; x <= 9; x++)
        {
            for (var y = -5; y <= 4; y++)
            {
                _view.Floors.Set((x, y), plank);
            }
        }
        _view.Floors.Set((2, 1), Assets.Named<Tile>("Glass"));
        // Removes a corner cell, which makes the outline ragged.
        _view.Floors.Set((-6, 4), null);
        AssertLikeTwoLayers();

        // Taking floor away must give the ground back.
        for (var y = -5; y <= 4; y++)
        {
            _view.Floors.Set((1, y), null);
        }
        _view.Floors.Set((5, -2), null);
        AssertLikeTwoLayers();
    }

    /// <summary>Compares the frame with the floors drawn alone and laid over the ground drawn alone.</summary>
    private void AssertLikeTwoLayers()
    {
        using var frame = Screenshot.Take();

        _view.Floors.Enabled = false;
        using var ground = Screenshot.Take();
        _view.Floors.Enabled = true;
        _view.Ground.Enabled = false;
        // Against a clear background the uncovered pixels stay transparent, so the ground shows
        // through them when the floors are laid over it.
        _view.Camera.Background = Color.Clear;
        using var floors = Screenshot.Take();
        _view.Ground.Enabled = true;
        _view.Camera.Background = Color.Black;

        // Draws straight into the ground's bitmap, which from here on holds the expected picture.
        using (var canvas = new SKCanvas(ground))
        using (var layer = SKImage.FromBitmap(floors))
        {
            canvas.DrawImage(layer, 0, 0, SKSamplingOptions.Default);
        }
        var differing = Enumerable.Range(0, frame.Width * frame.Height)
            .Count(i => !Near(frame.GetPixel(i % frame.Width, i / frame.Width), ground.GetPixel(i % frame.Width, i / frame.Width)));
        Assert.Equal(0, differing);
    }

    /// <summary>
    /// Allows one step in each channel for rounding, as the blending is done in two different ways.
    /// Alpha is not compared.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 1 && Math.Abs(a.Green - b.Green) <= 1 && Math.Abs(a.Blue - b.Blue) <= 1;
}
