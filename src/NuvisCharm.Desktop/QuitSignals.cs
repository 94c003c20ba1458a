using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace NuvisCharm.Desktop;

/// <summary>
/// Turns SIGTERM, Ctrl+C and a closed terminal into an orderly quit, which saves. At a signal once the game has quit, or
/// once its start has been refused, what is left of it ends at once: a box it still shows must not hold a shutdown or a
/// logout.
/// </summary>
sealed class QuitSignals : IDisposable
{
    /// <summary>How long what is left of the game has to end by itself, once told to, before it is ended.</summary>
    static readonly TimeSpan GraceAtTheEnd = TimeSpan.FromSeconds(2);

    readonly PosixSignalRegistration[] registrations;
    readonly CancellationTokenSource ending = new();

    /// <summary>
    /// Whether a signal came while the game played, and whether it has quit, in one, so that each signal is told either
    /// to the game or, once it has quit, to what is left of it, and never lost between the two.
    /// </summary>
    int state;
    int exitCode;

    const int Playing = 0;
    const int Raised = 1;
    const int HasQuit = 2;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>A signal came before the game quit.</summary>
    public bool IsRaised => (Volatile.Read(ref state) & Raised) != 0;

    /// <summary>Cancelled by a signal that comes once the game has quit.</summary>
    public CancellationToken Ending => ending.Token;

    /// <param name="exitCode">What the game ends with, should a signal have to end it.</param>
    public void GameHasQuit(int exitCode = 0)
    {
        this.exitCode = exitCode;
        Interlocked.Or(ref state, HasQuit);
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    unsafe void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        // Raised only while it plays: once it has quit, the signal is for what is left of it.
        if ((Interlocked.CompareExchange(ref state, Raised, Playing) & HasQuit) != 0)
        {
            EndNow();
            return;
        }

        // A minimised game sleeps until the next event.
        var wakeUp = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&wakeUp);
    }

    void EndNow()
    {
        ending.Cancel();
        // SDL's own box, where zenity is missing, cannot be closed from here.
        _ = Task.Delay(GraceAtTheEnd).ContinueWith(_ => Environment.Exit(exitCode), TaskScheduler.Default);
    }
}
