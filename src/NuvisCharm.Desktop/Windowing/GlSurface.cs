/*
 * Lets Skia paint on the graphics card, directly into the frame buffer that the window shows.
 * RequestFormat comes before the window is created and TryCreate after it; then each frame is a
 * Begin, the painting and a Present. The Skia surface and its canvas are kept between frames and
 * made anew only when the size changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IWindowSurface
{
    const int ChannelBits = 8;
    const int StencilBits = 8;

    // Room for ten windowfuls of textures. Left alone, Skia keeps 256 MB of whatever it has ever drawn.
    const int CacheBytesPerPixel = 10 * 4;
    const long SmallestCache = 20 << 20;

    SKSurface? surface;
    SKCanvas? canvas;
    (int Width, int Height) size;

    /// <summary>Call it before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    public static GlSurface? TryCreate(SDL_Window* window, bool waitsForRefresh)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX answers every name with a stub, and Skia would call the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // On failure only the context is undone here; the window stays the caller's to destroy.
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(waitsForRefresh ? 1 : 0);
        return new GlSurface(window, context, skia);
    }

    public SKCanvas? Begin(int width, int height)
    {
        // A null canvas is remembered as well, so a size that yielded no surface is not tried
        // again until it changes.
        if (size == (width, height))
            return canvas;

        size = (width, height);
        surface?.Dispose();
        // At 1920 by 1080 this allows 82,944,000 bytes; below 524,288 pixels the smallest cache
        // applies.
        skia.SetResourceCacheLimit(Math.Max(SmallestCache, (long)width * height * CacheBytesPerPixel));
        var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, frameBuffer);
        // OpenGL counts rows from the bottom, so another origin would turn the picture upside
        // down.
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface?.Canvas;
        return canvas;
    }

    public long TextureCacheBytes
    {
        get
        {
            skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public void Present()
    {
        // Skia holds drawing back until it is flushed, so swapping first could show an unfinished
        // picture.
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // The context goes last, because Skia needs it to free its textures and buffers.
        surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
