using NuvisCharm.Desktop.Windowing;

namespace NuvisCharm.Desktop;

/// <summary>
/// The box that tells the player that her progress cannot be saved. It is not waited for, since the game plays on and
/// keeps trying; it waits for the game's window instead, so that it opens in front of it. It goes with the game: a box
/// that says the game keeps trying must not outlive it.
/// </summary>
sealed class SavingFailsBox(string folder)
{
    readonly TaskCompletionSource<long> windowShown = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource closing = new();
    Task? shown;

    public void Tell() =>
        shown ??= windowShown.Task.ContinueWith(
            window => MessageBox.Tell(Notice.SavingFails(folder), window.Result, closing.Token),
            TaskScheduler.Default);

    /// <param name="x11Number">The window's number on an X server, or zero.</param>
    public void WindowIsShown(long x11Number) => windowShown.TrySetResult(x11Number);

    /// <summary>Closes the box, if it is open, and shows none from now on.</summary>
    public void Close()
    {
        closing.Cancel();
        // zenity is gone at once; SDL's own box, which cannot be closed from here, goes with the process.
        shown?.Wait(TimeSpan.FromSeconds(1));
    }
}
