using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop.Windowing;

/// <summary>
/// Logging off or shutting down on Windows. The system tells the window, and ends the process as soon as the window has
/// answered, so the game quits, and saves, before it answers.
/// </summary>
static unsafe partial class SessionEnd
{
    const int WindowProcedureIndex = -4;
    const uint EndSessionMessage = 0x0016;

    static nint previousProcedure;
    static Action? quit;

    /// <summary>Does nothing but on Windows.</summary>
    public static void Watch(SDL_Window* window, Action onEnd)
    {
        if (!OperatingSystem.IsWindows() || quit is not null)
            return;
        var handle = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);
        if (handle == 0)
            return;
        quit = onEnd;
        previousProcedure = SetWindowLongPtrW(handle, WindowProcedureIndex, (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&Procedure);
    }

    [UnmanagedCallersOnly]
    static nint Procedure(nint window, uint message, nuint wParam, nint lParam)
    {
        // A zero wParam means that the session goes on after all.
        if (message == EndSessionMessage && wParam != 0)
        {
            try
            {
                quit?.Invoke();
            }
            catch (Exception exception)
            {
                // Nothing may escape into the system's code.
                Log.Exception(exception);
            }
            quit = null;
        }
        return CallWindowProcW(previousProcedure, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nuint wParam, nint lParam);
}
