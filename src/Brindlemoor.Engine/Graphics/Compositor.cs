using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>Draws a whole frame, the same way for the window and for a picture.</summary>
public static class Compositor
{
    private static Painter? _painter;

    /// <summary>The sprites that the last frame drew of the world, for measuring the cost of drawing.</summary>
    public static int WorldSprites => Runtime.Get<WorldRendering>().SpritesDrawn;

    /// <summary>Draws the world, then each screen layer in pixels, on a canvas of the screen's size.</summary>
    public static void Draw(SKCanvas canvas)
    {
        var painter = _painter ??= new Painter(canvas);
        painter.Reset(canvas);
        if (Camera.Main is { } camera)
        {
            // The world clears to the camera's background itself, unless its picture of the ground covers it all.
            Runtime.Get<WorldRendering>().Draw(painter, camera);
        }
        else
        {
            canvas.Clear(Theme.Ink.ToSkia());
        }
        var layers = ScreenLayers.All;
        for (var i = 0; i < layers.Count; i++)
        {
            var depth = canvas.Save();
            try
            {
                layers[i].Draw(painter);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
            canvas.RestoreToCount(depth);
            painter.Reset(canvas);
        }
    }
}
