using SkiaSharp;

namespace NuvisCharm.Tools.Icon;

/// <summary>
/// A Windows .ico file: a directory of images, each 32-bit with alpha. The largest is stored as PNG, which Windows
/// reads at that size; the others as uncompressed bitmaps, which every reader of icons knows.
/// </summary>
static class IconFile
{
    const int LargestBitmap = 128;
    const int HeaderBytes = 6;
    const int EntryBytes = 16;
    const int BitmapHeaderBytes = 40;

    public readonly record struct IconImage(int Size, byte[] Bytes);

    public static IconImage Image(SKBitmap square)
    {
        if (square.Width > LargestBitmap)
        {
            using var data = square.Encode(SKEncodedImageFormat.Png, 100);
            return new(square.Width, data.ToArray());
        }
        return new(square.Width, Bitmap(square));
    }

    public static byte[] Write(IReadOnlyList<IconImage> images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // an icon, not a cursor
        writer.Write((ushort)images.Count);

        var offset = HeaderBytes + EntryBytes * images.Count;
        foreach (var image in images)
        {
            // A side of 256 does not fit in a byte, and is written as 0.
            writer.Write((byte)(image.Size % 256));
            writer.Write((byte)(image.Size % 256));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // colour planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(image.Bytes.Length);
            writer.Write(offset);
            offset += image.Bytes.Length;
        }
        foreach (var image in images)
            writer.Write(image.Bytes);
        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>
    /// A bitmap without its file header, twice as high as it is: the colours from the bottom row up, in blue, green,
    /// red and straight alpha, then a mask of one bit a pixel, left clear since the alpha says it all.
    /// </summary>
    static byte[] Bitmap(SKBitmap square)
    {
        var size = square.Width;
        var maskRowBytes = (size + 31) / 32 * 4;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(BitmapHeaderBytes);
        writer.Write(size);
        writer.Write(size * 2);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(0); // uncompressed
        writer.Write(size * size * 4);
        writer.Write(0L); // resolution
        writer.Write(0L); // palette

        using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        if (!square.PeekPixels().ReadPixels(straight.PeekPixels()))
            throw new InvalidOperationException("The icon's pixels could not be converted.");
        var pixels = straight.GetPixelSpan();
        for (var row = size - 1; row >= 0; row--)
            writer.Write(pixels.Slice(row * straight.RowBytes, size * 4));
        writer.Write(new byte[maskRowBytes * size]);
        writer.Flush();
        return stream.ToArray();
    }
}
