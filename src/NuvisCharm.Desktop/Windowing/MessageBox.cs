using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>
/// A message in a box of the desktop's own. It needs no window, and SDL need not be started for it; where there is no
/// desktop to show it on, nothing shows.
/// </summary>
public static class MessageBox
{
    const string ChineseTitle = "努薇的甜蜜魔法";
    const string EnglishTitle = "Nuvi's Charm";
    const string ChineseButton = "确定";
    const string EnglishButton = "OK";

    /// <summary>Waits until the player has closed the box, or, with zenity, until it is closed for her.</summary>
    /// <param name="inFrontOf">The game's window on an X server, for the box to be kept in front of; zero for none.</param>
    public static void Tell(Notice notice, long inFrontOf = 0, CancellationToken closing = default)
    {
        if (closing.IsCancellationRequested)
            return;
        if (!OperatingSystem.IsLinux())
            Show(notice.IsFault, ChineseTitle, notice.Chinese, ChineseButton);
        // SDL's own box on X11 draws with the X server's fonts, which seldom hold Chinese, and would show a jumble of
        // Latin letters in its place. zenity draws with the desktop's, and gives its button the caption asked for.
        else if (HasDesktop && !TellByZenity(notice, inFrontOf, closing))
            Show(notice.IsFault, EnglishTitle, notice.English, EnglishButton);
    }

    /// <summary>On Linux, whether there is an X or a Wayland session to show a box in.</summary>
    static bool HasDesktop =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// False where zenity is missing. Where it finds no desktop, SDL's box would find none either, so none is tried, and
    /// what it complains of on standard error is not for the player.
    /// </summary>
    static bool TellByZenity(Notice notice, long inFrontOf, CancellationToken closing)
    {
        var start = new ProcessStartInfo("zenity")
        {
            ArgumentList =
            {
                notice.IsFault ? "--error" : "--info",
                "--no-markup",
                "--no-wrap",
                $"--title={ChineseTitle}",
                $"--text={notice.Chinese}",
                $"--ok-label={ChineseButton}",
            },
            RedirectStandardError = true,
        };
        // A window manager keeps a box that belongs to the game's window in front of it.
        if (inFrontOf != 0)
            start.ArgumentList.Add($"--attach={inFrontOf}");
        try
        {
            using var zenity = Process.Start(start)!;
            using var closed = closing.Register(() => zenity.Kill());
            zenity.StandardError.ReadToEnd();
            zenity.WaitForExit();
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static unsafe void Show(bool isFault, string title, string message, string button)
    {
        // Without this, SDL's Wayland driver would hand the box to zenity, which has been tried already.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        fixed (byte* titleText = Utf8(title), messageText = Utf8(message), buttonText = Utf8(button))
        {
            var only = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT
                    | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                text = buttonText,
            };
            var box = new SDL_MessageBoxData
            {
                flags = isFault ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION,
                title = titleText,
                message = messageText,
                numbuttons = 1,
                buttons = &only,
            };
            int pressed;
            SDL_ShowMessageBox(&box, &pressed);
        }
    }

    static byte[] Utf8(string text) => [.. System.Text.Encoding.UTF8.GetBytes(text), 0];
}
