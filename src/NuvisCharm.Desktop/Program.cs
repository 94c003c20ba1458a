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
        catch (Exception exception) when (exception is StartupException or ContentException or StoreException)
        {
            Console.Error.WriteLine($"Nuvi's Charm cannot run: {exception.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    static void Play()
    {
        using var signals = new QuitSignals();
        var content = ContentLibrary.Locate();
        var dataFolder = Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "NuvisCharm");

        using var folderLock = FolderLock.Take(dataFolder);
        using var log = new FileLog(dataFolder);
        using var store = new SqlitePreferenceBackend(dataFolder, log);
        using var window = GameWindow.Open(content, log);
        using var speakers = SdlAudioOutput.TryOpen(log);
        var host = new Host
        {
            Content = content,
            Store = store,
            Log = log,
            DataFolder = dataFolder,
            Audio = speakers ?? (IAudioOutput)new SilentAudioOutput(),
        };

        // Not disposed on a failure: a game that is only half loaded must not save.
        var game = new GameLoop(host, NuvisCharmGame.Definition);
        new WindowLoop(window, game, speakers, signals).Run();
        game.Dispose();
    }
}
