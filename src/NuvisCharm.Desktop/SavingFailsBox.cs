using NuvisCharm.Desktop.Windowing;

namespace NuvisCharm.Desktop;

/// <summary>
/// The box that tells the player that her progress cannot be saved. It is not waited for, since the game plays on and
/// keeps trying; it waits for the game's window instead, so that it opens in front of it. It is closed once saving
/// works again, so that she does not believe it still fails, and it goes with the game: a box that says the game keeps
/// trying must not outlive it.
/// </summary>
sealed class SavingFailsBox(string folder)
{
    readonly TaskCompletionSource<long> windowShown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource ending = new();
    readonly Lock gate = new();
    (CancellationTokenSource Closing, Task Shown)? open;

    public void Tell()
    {
        lock (gate)
        {
            if (open is not null || ending.IsCancellationRequested)
                return;
            var closing = CancellationTokenSource.CreateLinkedTokenSource(ending.Token);
            var shown = windowShown.Task.ContinueWith(
                window => MessageBox.Tell(Notice.SavingFails(folder), window.Result, closing.Token),
                TaskScheduler.Default);
            open = (closing, shown);
        }
    }

    /// <param name="x11Number">The window's number on an X server, or zero.</param>
    public void WindowIsShown(long x11Number) => windowShown.TrySetResult(x11Number);

    /// <summary>Closes the box, if it is open: saving works again. A later failure opens another.</summary>
    public void Withdraw()
    {
        lock (gate)
        {
            open?.Closing.Cancel();
            open = null;
        }
    }

    /// <summary>Closes the box, if it is open, and shows none from now on.</summary>
    public void Close()
    {
        Task? shown;
        lock (gate)
        {
            ending.Cancel();
            shown = open?.Shown;
        }
        // zenity is gone at once; SDL's own box, which cannot be closed from here, goes with the process.
        shown?.Wait(TimeSpan.FromSeconds(1));
    }
}
