using System.IO.Compression;
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>
/// A raster image's pixels, compressed without loss: a sprite's pixels are mostly clear or flat, so this takes a tenth
/// of the room or less, and unpacking gives the same pixels back in a fraction of a millisecond.
/// </summary>
internal sealed class PackedImage
{
    private readonly SKImageInfo _info;
    private readonly int _rowBytes;
    private readonly byte[] _bytes;

    private PackedImage(SKImageInfo info, int rowBytes, byte[] bytes) => (_info, _rowBytes, _bytes) = (info, rowBytes, bytes);

    public int Bytes => _bytes.Length;

    /// <summary>Null for an image whose pixels cannot be read, such as one on a graphics card.</summary>
    public static PackedImage? Of(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null)
        {
            return null;
        }
        var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            deflate.Write(pixels.GetPixelSpan());
        }
        return new PackedImage(pixels.Info, pixels.RowBytes, output.ToArray());
    }

    public unsafe SKImage Unpack()
    {
        var data = SKData.Create(_rowBytes * _info.Height);
        using (var deflate = new DeflateStream(new MemoryStream(_bytes), CompressionMode.Decompress))
        {
            deflate.ReadExactly(new Span<byte>((void*)data.Data, (int)data.Size));
        }
        using (data)
        {
            return SKImage.FromPixels(_info, data, _rowBytes);
        }
    }
}
