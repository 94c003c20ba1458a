using SkiaSharp;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>The window's icon. The Windows program's icon file is drawn from the same picture.</summary>
public static class WindowIcon
{
    public const string PictureName = "cast/icon";

    const int Size = 128;

    public static SKBitmap Draw(ContentLibrary content) => Draw(content, Size);

    /// <summary>An RGBA bitmap of the icon, the given number of pixels square.</summary>
    public static SKBitmap Draw(ContentLibrary content, int size)
    {
        var picture = content.Sprite(PictureName);
        return picture.Rasterise(size / picture.Size.X);
    }
}
