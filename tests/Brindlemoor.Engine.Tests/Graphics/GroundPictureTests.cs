using SkiaSharp;

namespace Brindlemoor.Engine.Tests;

/// <summary>The maps under everything are drawn from a kept picture, which must never show an older frame.</summary>
public sealed class GroundPictureTests : IDisposable
{
    private readonly TestEngine _engine = new("Plank: !JoiningTile { sheet: sheet }", ("art/sheet.svg", JoiningSheet.Muted));
    private readonly GroundAndFloors _view = new();

    public GroundPictureTests()
    {
        Screen.Resize(160, 120);
        _view.Camera.HalfHeight = 4;
        var plank = Assets.Named<Tile>("Plank");
        for (var x = -6; x <= 6; x++)
        {
            _view.Ground.Set((x, x / 2), plank);
            _view.Floors.Set((x, 2 - x / 3), plank);
        }
        _view.Floors.SetTint((1, 2), new Color(0.3f, 0.6f, 1));
    }

    public void Dispose() => _engine.Dispose();

    public static TheoryData<string> Changes =>
        ["pan", "zoom", "background", "tile", "tint", "clear", "disable", "move map", "resize"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameAfterAChangeIsDrawnAsIfAfresh(string change)
    {
        using (Screenshot.Take())
        {
        }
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
        }

        // After a zoom, chunks make do with pictures of another scale for a few frames.
        for (var i = 0; i < 8; i++)
        {
            using (Screenshot.Take())
            {
            }
        }
        using var kept = Screenshot.Take();
        Assert.True(Differs(kept, Drawn(change)) == 0, $"after \"{change}\" the frame still shows something older");
    }

    /// <summary>The same frame drawn once the kept picture has been thrown away, as a change of size does.</summary>
    private SKBitmap Drawn(string change)
    {
        var size = Screen.Size;
        Screen.Resize(size.X + 1, size.Y);
        using (Screenshot.Take())
        {
        }
        Screen.Resize(size.X, size.Y);
        return Screenshot.Take();
    }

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
