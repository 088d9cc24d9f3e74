using System.Diagnostics;
using Brindlemoor.Desktop;
using SkiaSharp;

namespace Brindlemoor.Dev;

/// <summary>
/// The figures that need a display: the game's window, drawn on GL as the game draws it, over the reference village.
/// </summary>
internal static class DrawFigures
{
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 240;
    private static readonly Int2 FloorSize = new(1920, 1080);
    private static readonly Int2 WindowSize = new(1280, 720);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static IEnumerable<Figure> Measure(HeadlessGame game, bool wantsFloor, bool wantsWindow)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return Missing(wantsFloor, wantsWindow, "no display (DISPLAY is not set)");
        }
        var before = Screen.Size;
        var camera = TheCamera.Get().VirtualCamera;
        var zoom = camera.HalfHeight;
        try
        {
            using var display = new Display();
            List<Figure> figures = [];
            if (wantsFloor)
            {
                figures.Add(new("draw_vs_floor", DrawOverFloor(game), "x", 1.5));
            }
            camera.HalfHeight = zoom;
            if (wantsWindow)
            {
                figures.Add(new("frame_window", WholeFrame(game), "ms", 16));
            }
            return figures;
        }
        catch (StartupException exception)
        {
            return Missing(wantsFloor, wantsWindow, exception.Message);
        }
        finally
        {
            camera.HalfHeight = zoom;
            Screen.Resize(before.X, before.Y);
        }
    }

    /// <summary>The drawing of the farthest zoom, over one atlas call of as many sprites over the same pixels.</summary>
    private static double DrawOverFloor(HeadlessGame game)
    {
        using var window = OpenWindow(FloorSize);
        var rig = TheCamera.Get();
        rig.VirtualCamera.HalfHeight = rig.ZoomBounds.Y;
        List<double> drawn = [];
        List<double> floor = [];
        var sprites = 0;
        using var floorCall = new FloorCall();
        for (var i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            game.Step();
            var draw = Time(window, Compositor.Draw);
            sprites = Compositor.WorldSprites;
            var bare = Time(window, canvas => floorCall.Draw(canvas, sprites));
            if (i >= WarmFrames)
            {
                drawn.Add(draw);
                floor.Add(bare);
            }
        }
        return Samples.Median(drawn) / Samples.Median(floor);
    }

    /// <summary>A frame as the game's loop runs it: the events, the step, the drawing and the showing.</summary>
    private static double WholeFrame(HeadlessGame game)
    {
        using var window = OpenWindow(WindowSize);
        var events = new WindowEvents(window);
        List<double> times = [];
        for (var i = 0; i < WarmFrames + MeasuredFrames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            events.Pump();
            Screen.Resize(window.PixelSize.X, window.PixelSize.Y);
            game.Step();
            window.Draw();
            window.Finish();
            if (i >= WarmFrames)
            {
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }
        return Samples.Median(times);
    }

    private static GameWindow OpenWindow(Int2 size)
    {
        var window = new GameWindow(size);
        if (window.PresenterName != "OpenGL")
        {
            window.Dispose();
            throw new StartupException("the display has no OpenGL");
        }
        window.Show();
        Screen.Resize(window.PixelSize.X, window.PixelSize.Y);
        return window;
    }

    /// <summary>Draws a frame and waits until it is on the screen, so that no frame's work spills into the next.</summary>
    private static double Time(GameWindow window, Action<SKCanvas> paint)
    {
        window.Finish();
        var started = Stopwatch.GetTimestamp();
        window.Draw(paint);
        window.Finish();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private static IEnumerable<Figure> Missing(bool wantsFloor, bool wantsWindow, string reason)
    {
        if (wantsFloor)
        {
            yield return Figure.Missing("draw_vs_floor", "x", 1.5, reason);
        }
        if (wantsWindow)
        {
            yield return Figure.Missing("frame_window", "ms", 16, reason);
        }
    }

    /// <summary>
    /// The least that drawing so many sprites can cost: one atlas call, from one page on the card, of sprites in a
    /// grid that covers the screen once.
    /// </summary>
    private sealed class FloorCall : IDisposable
    {
        private const int PageSide = 256;

        private SKImage? _page;
        private SKRect[] _areas = [];
        private SKRotationScaleMatrix[] _placements = [];
        private SKColor[] _tints = [];

        public void Draw(SKCanvas canvas, int count)
        {
            _page ??= MakePage((GRContext)canvas.Context!);
            if (_areas.Length != count)
            {
                Lay(count, canvas.DeviceClipBounds.Size);
            }
            canvas.Clear(SKColors.Black);
            canvas.DrawAtlas(_page, _areas, _placements, _tints, SKBlendMode.Modulate, Smooth);
        }

        public void Dispose() => _page?.Dispose();

        /// <summary>Square sprites in columns and rows in the screen's shape, large enough to fill it.</summary>
        private void Lay(int count, SKSizeI screen)
        {
            var columns = Math.Max(1, (int)Math.Round(Math.Sqrt(count * (double)screen.Width / screen.Height)));
            var rows = Math.Max(1, count / columns);
            var side = Math.Max((float)screen.Width / columns, (float)screen.Height / rows);
            var cell = PageSide / 4f;
            (_areas, _placements, _tints) = (new SKRect[count], new SKRotationScaleMatrix[count], new SKColor[count]);
            for (var i = 0; i < count; i++)
            {
                // Those beyond the full rows go over the first ones again.
                var (column, row) = (i % columns, i / columns % rows);
                _areas[i] = SKRect.Create(i % 4 * cell, i / 4 % 4 * cell, cell, cell);
                _placements[i] = new(side / cell, 0, column * side, row * side);
                _tints[i] = SKColors.White;
            }
        }

        private static SKImage MakePage(GRContext context)
        {
            using var surface = SKSurface.Create(new SKImageInfo(PageSide, PageSide, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(PageSide, PageSide), [SKColors.OliveDrab, SKColors.SaddleBrown], SKShaderTileMode.Clamp),
            };
            surface.Canvas.DrawRect(0, 0, PageSide, PageSide, paint);
            using var raster = surface.Snapshot();
            return raster.ToTextureImage(context);
        }
    }
}
