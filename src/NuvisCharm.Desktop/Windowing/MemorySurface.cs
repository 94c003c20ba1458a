/*
 * Paints with the processor into a bitmap of the window's size, which Present copies to the
 * window's own surface. Bitmap, canvas and SDL surface are replaced together when the size
 * changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>For machines without OpenGL: draws in memory, and copies the picture to the window.</summary>
sealed unsafe class MemorySurface(SDL_Window* window) : IWindowSurface
{
    SKBitmap? pixels;
    SKCanvas? canvas;
    SDL_Surface* picture;

    public SKCanvas? Begin(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        if (pixels?.Width == width && pixels.Height == height)
            return canvas;

        Dispose();
        pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        // This wraps the bitmap's memory without copying, so what the canvas draws is already in
        // it; the X format ignores alpha.
        picture = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_BGRX32, pixels.GetPixels(), pixels.RowBytes);
        canvas = new SKCanvas(pixels);
        return canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // It borrows the bitmap's pixels, so it goes before them.
        SDL_DestroySurface(picture);
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
