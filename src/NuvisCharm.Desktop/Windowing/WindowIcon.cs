using SkiaSharp;

namespace NuvisCharm.Desktop.Windowing;

static class WindowIcon
{
    const int Size = 128;

    public static SKBitmap Draw(ContentLibrary content)
    {
        var picture = content.Sprite("cast/icon");
        return picture.Rasterise(Size / picture.Size.X);
    }
}
