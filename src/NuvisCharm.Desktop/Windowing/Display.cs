using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>SDL's connection to the desktop. Disposing it ends all of SDL, so it goes last.</summary>
public sealed class Display : IDisposable
{
    const float ShareOfHeight = 0.9f;
    const int HeightIfUnknown = 960;

    /// <summary>A multiple of this makes the width a whole number of pixels, so that no sliver of margin shows.</summary>
    const int HeightStep = 16;

    public Display()
    {
        SDL_SetAppMetadata("Nuvi's Charm", typeof(Display).Assembly.GetName().Version?.ToString(3), "nuvis-charm");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Asking for a Wayland that is not there makes its library complain on standard error.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException(Notice.NoScreen, $"there is no display to open a window on ({SDL_GetError()})");
    }

    public unsafe int WindowHeightThatFits
    {
        get
        {
            SDL_Rect usable;
            if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
                return HeightIfUnknown;
            var height = Math.Min(usable.h, usable.w * Screen.Height / Screen.Width) * ShareOfHeight;
            return Math.Max((int)height / HeightStep * HeightStep, GameWindow.SmallestHeight);
        }
    }

    public void Dispose() => SDL_Quit();
}
