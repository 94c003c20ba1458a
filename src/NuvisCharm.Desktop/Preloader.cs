namespace NuvisCharm.Desktop;

/// <summary>
/// Parses every picture and decodes every sound effect on a thread of its own while the player looks at the
/// menu, so that nothing stalls a battle by appearing for the first time.
/// </summary>
public sealed class Preloader : IDisposable
{
    readonly Thread thread;
    volatile bool isCancelled;

    public Preloader(ContentLibrary content, Action<AudioClip>? decode = null)
    {
        var sounds = content.SoundNames.Where(name => name.StartsWith("sfx/", StringComparison.Ordinal))
            .Select(name => (Action)(() => decode?.Invoke(content.Sound(name))));
        var pictures = content.SpriteNames.Select(name => (Action)(() => content.Sprite(name).Parse()));
        thread = new Thread(() => Run(sounds.Concat(pictures))) { Name = nameof(Preloader), IsBackground = true, Priority = ThreadPriority.Lowest };
        thread.Start();
    }

    public bool IsFinished => !thread.IsAlive;

    public void Dispose()
    {
        isCancelled = true;
        thread.Join();
    }

    void Run(IEnumerable<Action> jobs)
    {
        try
        {
            foreach (var job in jobs.TakeWhile(_ => !isCancelled))
                job();
        }
        catch (Exception exception) when (exception is ContentException or IOException)
        {
            // The game meets the same failure when it needs that file, and reports it then.
        }
    }
}
