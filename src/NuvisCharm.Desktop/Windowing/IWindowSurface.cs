using SkiaSharp;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>A way to get a picture into the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>Null while the window has no area to draw on.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();

    /// <summary>What the graphics card holds for the frames to come: textures, and the glyph atlas among them.</summary>
    long TextureCacheBytes => 0;
}
