/*
 * Renders a frame through the compositor into a bitmap of the screen's size, and can encode it as
 * PNG.
 */
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>Draws the current frame without a window.</summary>
public static class Screenshot
{
    /// <summary>
    /// The caller owns the bitmap and disposes of it.
    /// </summary>
    public static SKBitmap Take()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Compositor.Draw(canvas);
        return bitmap;
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    public static void Save(string path)
    {
        using var bitmap = Take();
        Save(bitmap, path);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        // The full path gives even a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.AsSpan());
    }
}
