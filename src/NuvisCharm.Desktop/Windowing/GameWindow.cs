using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>The game's window. It opens hidden, so that its first picture is a finished one.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "努薇的甜蜜魔法 · Nuvi's Charm";
    const float ShareOfDisplayHeight = 0.9f;
    const int SmallestHeight = 480;
    const int HeightOnUnknownDisplay = 960;
    const int IconSize = 128;
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* handle;
    readonly IWindowSurface surface;

    GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        this.handle = handle;
        this.surface = surface;
        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
    }

    public string DrawingMethod => surface is GlSurface ? "with OpenGL" : "in memory";

    /// <summary>The inside of the window, in the display's true pixels.</summary>
    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Viewport(width, height);
        }
    }

    /// <param name="height">By default, most of the display's height.</param>
    /// <param name="waitsForRefresh">Whether showing a picture waits for the monitor, which prevents tearing.</param>
    public static GameWindow Open(ContentLibrary content, ILogSink log, int? height = null, bool waitsForRefresh = true)
    {
        var icon = content.Sprite("cast/icon");
        StartVideo();
        var size = height ?? HeightThatFits();
        var window = TryOpenWithGl(size, waitsForRefresh);
        if (window is null)
        {
            log.Write(LogLevel.Warning, $"OpenGL is not available, so the game draws in memory: {SDL_GetError()}", null);
            window = OpenWithoutGl(size);
        }
        window.SetIcon(icon);
        return window;
    }

    public void Show() => SDL_ShowWindow(handle);

    public void Draw(GameLoop game) => Draw(game, static (loop, canvas, size) => loop.Draw(canvas, size.Width, size.Height));

    public void Draw<T>(T subject, Action<T, SKCanvas, Viewport> paint)
    {
        var size = Viewport;
        if (surface.Begin(size.Width, size.Height) is not { } canvas)
            return;
        paint(subject, canvas, size);
        surface.Present();
    }

    /// <summary>From the coordinates of mouse events, which on a high-density display are not pixels.</summary>
    public Vector2 ToScreen(float x, float y) => Viewport.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle));

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    static void StartVideo()
    {
        SDL_SetAppMetadata("Nuvi's Charm", typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "nuvis-charm");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Asking for a Wayland that is not there makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"there is no display to open a window on ({SDL_GetError()})");
    }

    static int HeightThatFits()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return HeightOnUnknownDisplay;
        var height = Math.Min(usable.h, usable.w * Screen.Height / Screen.Width) * ShareOfDisplayHeight;

        // A multiple of 16 makes the width a whole number of pixels, so that no sliver of margin shows.
        return Math.Max((int)height / 16 * 16, SmallestHeight);
    }

    static GameWindow? TryOpenWithGl(int height, bool waitsForRefresh)
    {
        GlSurface.RequestFormat();
        var handle = SDL_CreateWindow(Title, WidthFor(height), height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle is null)
            return null;
        if (GlSurface.TryCreate(handle, waitsForRefresh) is { } surface)
            return new GameWindow(handle, surface);
        SDL_DestroyWindow(handle);
        return null;
    }

    static GameWindow OpenWithoutGl(int height)
    {
        var handle = SDL_CreateWindow(Title, WidthFor(height), height, Flags);
        return handle is null
            ? throw new StartupException($"the window could not be opened ({SDL_GetError()})")
            : new GameWindow(handle, new MemorySurface(handle));
    }

    void SetIcon(Sprite icon)
    {
        using var pixels = icon.Rasterise(IconSize / icon.Size.X);
        var image = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(handle, image);
        SDL_DestroySurface(image);
    }
}
