using NuvisCharm.Data;
using NuvisCharm.Guide;

namespace NuvisCharm.Desktop;

/// <summary>
/// Reads content ahead of its use on a thread of its own, the menu's first, so that the launch is
/// short and nothing stalls a battle by appearing for the first time.
/// </summary>
public sealed class Preloader : IDisposable
{
    static readonly string[] MenuPictures = ["cast/title", "ui/", "icons/", "nuvi/", "yellow/"];
    static readonly Type[] RecordTypes = [typeof(LevelData), typeof(FurnitureData), typeof(Rig), typeof(GuideConfig), typeof(Effect)];

    readonly Thread thread;
    volatile bool isCancelled;

    Preloader(Func<IEnumerable<Action>> jobs)
    {
        thread = new Thread(() => Run(jobs)) { Name = nameof(Preloader), IsBackground = true };
        thread.Start();
    }

    public bool IsFinished => !thread.IsAlive;

    public static Preloader Records(ContentLibrary content) => new(() =>
        from type in RecordTypes
        from name in content.RecordNames(type)
        select (Action)(() => content.Record(type, name)));

    public static Preloader Pictures(ContentLibrary content) => new(() =>
        from name in content.SpriteNames
        orderby !MenuPictures.Any(start => name.StartsWith(start, StringComparison.Ordinal))
        select (Action)(() => content.Sprite(name).Parse()));

    public static Preloader SoundEffects(ContentLibrary content, Action<AudioClip> decode) => new(() =>
        from name in content.SoundNames
        where name.StartsWith("sfx/", StringComparison.Ordinal)
        select (Action)(() => decode(content.Sound(name))));

    public void Dispose()
    {
        isCancelled = true;
        thread.Join();
    }

    void Run(Func<IEnumerable<Action>> jobs)
    {
        try
        {
            foreach (var job in jobs().TakeWhile(_ => !isCancelled))
                job();
        }
        catch (Exception exception) when (exception is ContentException or IOException or UnauthorizedAccessException)
        {
            // The game meets the same failure when it needs that file, and reports it then.
        }
    }
}
