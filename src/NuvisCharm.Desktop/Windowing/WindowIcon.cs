using SkiaSharp;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>The window's icon. The Windows program's icon file is drawn from the same picture.</summary>
public static class WindowIcon
{
    public const string PictureName = "cast/icon";

    const int Size = 128;

    public static SKBitmap Draw(ContentLibrary content) => Draw(content, Size);

    /// <summary>
    /// An RGBA bitmap of the icon, the given number of pixels square, with straight alpha as desktops take it: a drawing
    /// comes premultiplied, which would darken its soft edges.
    /// </summary>
    public static SKBitmap Draw(ContentLibrary content, int size)
    {
        var picture = content.Sprite(PictureName);
        using var drawn = picture.Rasterise(size / picture.Size.X);
        var straight = new SKBitmap(new SKImageInfo(drawn.Width, drawn.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!drawn.PeekPixels().ReadPixels(straight.PeekPixels()))
            throw new InvalidOperationException("The icon's pixels could not be converted.");
        return straight;
    }
}
