using System.Diagnostics;
using NuvisCharm.Desktop.Audio;
using NuvisCharm.Desktop.Windowing;
using NuvisCharm.Scenes;
using SkiaSharp;

namespace NuvisCharm.Desktop;

static class Program
{
    static readonly string DataFolder = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "NuvisCharm");

    /// <summary>A published build is whole: content in a folder above it would be another build's, or the source's.</summary>
#if PUBLISHED
    const bool IsPublished = true;
#else
    const bool IsPublished = false;
#endif

    /// <summary>The folder that holds the save, once its links are followed: the one that the player is told of.</summary>
    static string storeFolder = DataFolder;

    /// <summary>Taken on a clock that nobody sets, so that a start on a clock set anywhere is timed as it took.</summary>
    static long launched;

    static int Main()
    {
        launched = Stopwatch.GetTimestamp();
        NativeHeap.KeepLargeBlocksApart();
        // Kept until the end: a quit signal must also close the box that tells why a start is refused.
        using var signals = new QuitSignals();
        try
        {
            Play(signals);
            return 0;
        }
        catch (Exception exception) when (Refusal.Covers(exception))
        {
            signals.GameHasQuit(Refusal.ExitCode);
            // One that came while it started is not held up by a box either. Every signal is either before the quit, and
            // raised, or after it, and ends what is left.
            var closing = signals.IsRaised ? new CancellationToken(canceled: true) : signals.Ending;
            return Refusal.Tell(exception, storeFolder, closing);
        }
    }

    static void Play(QuitSignals signals)
    {
        var content = ContentLibrary.Locate(onlyBeside: IsPublished);
        using Preloader records = Preloader.Records(content), pictures = Preloader.Pictures(content);
        var icon = Task.Run(() => WindowIcon.Draw(content));

        // Found once: the lock, the check, the store, its copy and the log all lie where the links lead.
        var place = StoreFolder.Find(DataFolder);
        storeFolder = place.Folder;
        // A second copy is refused before it opens the log or the store, which are the first one's. A link in place of
        // the lock, or of anything else the game writes beside the store, is refused before the lock is made.
        using var folderLock = FolderLock.Take(place);
        // Before the log, which would write into a folder that is refused.
        SqlitePreferenceBackend.Check(place);
        using var log = new FileLog(place.Log);
        try
        {
            Play(content, icon, log, signals, place);
        }
        catch (Exception exception) when (Refusal.Covers(exception))
        {
            log.Write(LogLevel.Error, Refusal.LineFor(exception), null);
            throw;
        }
    }

    static void Play(ContentLibrary content, Task<SKBitmap> icon, FileLog log, QuitSignals signals, StorePlace place)
    {
        using var disk = new SqlitePreferenceBackend(place, log);
        var box = new SavingFailsBox(place.Folder);
        var telling = new TellingStore(disk, box.Tell, () =>
        {
            box.Withdraw();
            log.Write(LogLevel.Info, "Saving works again.", null);
        });
        var store = new HeldStore(telling);
        using var display = new Display();
        using var speakers = SdlAudioOutput.TryOpen(log);
        var host = new Host
        {
            Content = content,
            Store = store,
            Log = log,
            DataFolder = place.Folder,
            Audio = speakers ?? (IAudioOutput)new SilentAudioOutput(),
            Clock = SystemClock.Instance,
        };

        // Opening OpenGL and loading the menu take about as long as each other, so they go side by side.
        var booting = Task.Run(() => Boot(host));
        using var window = OpenWindowDuring(booting, display, log);
        using (var pixels = icon.GetAwaiter().GetResult())
            window.SetIcon(pixels);

        // The game is not disposed on a failure: one that is only half loaded must not save.
        var game = booting.GetAwaiter().GetResult();
        // The start can be refused no more: what the game saved while it booted may go to the disk.
        store.Release();
        window.Draw(game);
        window.Show();
        box.WindowIsShown(window.X11Number);
        Log.Info($"Started in {SinceLaunch().TotalMilliseconds:F0} ms, drawing {window.DrawingMethod}.");

        using var sounds = Preloader.SoundEffects(content, clip => speakers?.Decode(clip));
        new WindowLoop(window, game, speakers, signals).Run();
        signals.GameHasQuit();
        // Once she has quit, the game tries no more: a box that says it does is closed, and none is opened by the last save.
        box.Close();
        game.Dispose();
        // What she played since the last save is lost, and she is told so before the game goes, unless a quit signal
        // comes first: at a shutdown or a logout, the box would hold it.
        if (telling.IsFailing)
            MessageBox.Tell(Notice.ProgressLost(place.Folder), window.X11Number, signals.Ending);
    }

    static GameLoop Boot(Host host)
    {
        var game = new GameLoop(host, NuvisCharmGame.Definition);
        game.Step(1f / GameLoop.FramesPerSecond);
        return game;
    }

    /// <summary>Leaves only when the boot is over, even on a failure: the boot uses what a failure would close.</summary>
    static GameWindow OpenWindowDuring(Task booting, Display display, ILogSink log)
    {
        try
        {
            return GameWindow.Open(display.WindowHeightThatFits, log);
        }
        finally
        {
            Task.WaitAny(booting);
        }
    }

    static TimeSpan SinceLaunch() => Stopwatch.GetElapsedTime(launched);
}
