using SkiaSharp;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>A way to get a picture into the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>Null while the window has no area to draw on.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();
}
