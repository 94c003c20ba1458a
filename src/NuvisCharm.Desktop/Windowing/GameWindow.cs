using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>The game's window. It opens hidden, so that its first picture is a finished one.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const int SmallestHeight = 480;

    const string Title = "努薇的甜蜜魔法 · Nuvi's Charm";
    const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    readonly SDL_Window* handle;
    readonly IWindowSurface surface;
    string? sceneShown;

    GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        this.handle = handle;
        this.surface = surface;
        SDL_SetWindowMinimumSize(handle, WidthFor(SmallestHeight), SmallestHeight);
    }

    /// <inheritdoc cref="IWindowSurface.TextureCacheBytes"/>
    public long TextureCacheBytes => surface.TextureCacheBytes;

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

    /// <param name="waitsForRefresh">Whether showing a picture waits for the monitor, which prevents tearing.</param>
    public static GameWindow Open(int height, ILogSink log, bool waitsForRefresh = true)
    {
        if (TryOpenWithGl(height, waitsForRefresh) is { } window)
            return window;
        log.Write(LogLevel.Warning, $"OpenGL is not available, so the game draws in memory: {SDL_GetError()}", null);
        return OpenWithoutGl(height);
    }

    public void SetIcon(SKBitmap rgba)
    {
        var image = SDL_CreateSurfaceFrom(rgba.Width, rgba.Height, SDL_PIXELFORMAT_RGBA32, rgba.GetPixels(), rgba.RowBytes);
        SDL_SetWindowIcon(handle, image);
        SDL_DestroySurface(image);
    }

    public void Show() => SDL_ShowWindow(handle);

    /// <summary>The window's number on an X server, for a box to be kept in front of it; zero elsewhere.</summary>
    public long X11Number => SDL_GetNumberProperty(SDL_GetWindowProperties(handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>What to do, at once, when the player logs off or shuts down while the window is open.</summary>
    public void WhenSessionEnds(Action quit) => SessionEnd.Watch(handle, quit);

    public void Draw(GameLoop game)
    {
        Draw(game, static (loop, canvas, size) => loop.Draw(canvas, size.Width, size.Height));
        if (sceneShown is not null && sceneShown != Stage.SceneName)
            NativeHeap.Trim();
        sceneShown = Stage.SceneName;
    }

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
    }

    static int WidthFor(int height) => height * Screen.Width / Screen.Height;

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
            ? throw new StartupException(Notice.NoWindow, $"the window could not be opened ({SDL_GetError()})")
            : new GameWindow(handle, new MemorySurface(handle));
    }
}
