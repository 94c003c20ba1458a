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

    /// <summary>
    /// Whether <see cref="TellPlayer"/> can draw Chinese. On Linux only zenity can: SDL's own box on X11 draws with the
    /// X server's fonts, which have none, and would show a jumble of Latin letters in its place.
    /// </summary>
    public static bool TellsInChinese => !OperatingSystem.IsLinux() || IsOnPath("zenity");

    /// <summary>On Linux, whether there is an X or a Wayland session to show a box in.</summary>
    static bool HasDesktop =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>
    /// Shows a message in a box of the desktop's own, and waits until the player closes it. It needs no window and
    /// SDL need not be started for it; where there is no desktop to show it on, it does nothing.
    /// </summary>
    public static unsafe void TellPlayer(string title, string message, bool isFault)
    {
        // SDL's own box on X11 draws with the X server's fonts, which seldom hold Chinese. Where zenity is installed,
        // SDL's Wayland driver hands the box to it, with or without a Wayland session, and it draws with the
        // desktop's fonts; otherwise the box comes from X11.
        if (OperatingSystem.IsLinux())
        {
            // Without a desktop, zenity would only complain of it on standard error.
            if (!HasDesktop)
                return;
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11");
        }
        var kind = isFault ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION;
        SDL_ShowSimpleMessageBox(kind, title, message, null);
    }
}
