using System.Diagnostics;
using NuvisCharm.Desktop.Audio;
using NuvisCharm.Desktop.Windowing;
using NuvisCharm.Scenes;

namespace NuvisCharm.Desktop;

static class Program
{
    static int Main()
    {
        try
        {
            Play();
            return 0;
        }
        catch (FolderInUseException exception)
        {
            Refuse(exception);
            // Started from a menu, the second copy has no terminal that the player would see.
            if (Display.TellsInChinese)
                Display.TellPlayer("努薇的甜蜜魔法", "游戏已经打开了，请回到已打开的窗口继续玩。");
            else
                Display.TellPlayer("Nuvi's Charm", "Nuvi's Charm is open already. Please go back to its window.");
            return 1;
        }
        catch (Exception exception) when (exception is StartupException or ContentException or StoreException)
        {
            Refuse(exception);
            return 1;
        }
    }

    static void Refuse(Exception exception) =>
        Console.Error.WriteLine($"Nuvi's Charm cannot run: {exception.Message.ReplaceLineEndings(" ")}");

    static void Play()
    {
        NativeHeap.KeepLargeBlocksApart();
        using var signals = new QuitSignals();
        var content = ContentLibrary.Locate();
        using Preloader records = Preloader.Records(content), pictures = Preloader.Pictures(content);
        var icon = Task.Run(() => WindowIcon.Draw(content));
        var dataFolder = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "NuvisCharm");

        using var folderLock = FolderLock.Take(dataFolder);
        using var log = new FileLog(dataFolder);
        using var store = new SqlitePreferenceBackend(dataFolder, log);
        using var display = new Display();
        using var speakers = SdlAudioOutput.TryOpen(log);
        var host = new Host
        {
            Content = content,
            Store = store,
            Log = log,
            DataFolder = dataFolder,
            Audio = speakers ?? (IAudioOutput)new SilentAudioOutput(),
        };

        // Opening OpenGL and loading the menu take about as long as each other, so they go side by side.
        var booting = Task.Run(() => Boot(host));
        using var window = OpenWindowDuring(booting, display, log);
        using (var pixels = icon.GetAwaiter().GetResult())
            window.SetIcon(pixels);

        // The game is not disposed on a failure: one that is only half loaded must not save.
        var game = booting.GetAwaiter().GetResult();
        window.Draw(game);
        window.Show();
        Log.Info($"Started in {SinceLaunch().TotalMilliseconds:F0} ms, drawing {window.DrawingMethod}.");

        using var sounds = Preloader.SoundEffects(content, clip => speakers?.Decode(clip));
        new WindowLoop(window, game, speakers, signals).Run();
        game.Dispose();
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

    static TimeSpan SinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
