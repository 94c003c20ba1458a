using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop;

/// <summary>Turns SIGTERM, Ctrl+C and a closed terminal into an orderly quit, which saves.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool isRaised;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool IsRaised => isRaised;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    unsafe void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        isRaised = true;

        // A minimised game sleeps until the next event.
        var wakeUp = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&wakeUp);
    }
}
