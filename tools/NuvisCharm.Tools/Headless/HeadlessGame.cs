using System.Runtime.CompilerServices;
using NuvisCharm.Privacy;
using NuvisCharm.Scenes;
using SkiaSharp;

namespace NuvisCharm.Tools.Headless;

/// <summary>
/// The game without a window. Frames are stepped by hand and the random source is seeded, so a run
/// repeats exactly. Any logged error or exception throws.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    const float FrameSeconds = 1f / GameLoop.FramesPerSecond;

    /// <summary>Boots the game and runs its first frame.</summary>
    public HeadlessGame(Machine? machine = null, int seed = 1, GameDefinition? definition = null)
    {
        Machine = machine ?? new Machine();
        if (definition is null && !Machine.AsksForConsent)
            Machine.With(PrivacyConsent.AcceptedKey, 1);
        Loop = new GameLoop(
            new Host
            {
                Content = Content,
                Store = Machine.Store,
                Clock = Machine.Clock,
                Vibration = Machine.Vibration,
                IsAndroid = Machine.IsAndroid,
                DataFolder = Machine.DataFolder,
                Log = Log,
                Audio = new SilentAudioOutput(clip => Heard.Add(clip.Name)),
                Random = new Random(seed),
            },
            definition ?? NuvisCharmGame.Definition);
        Step();
    }

    public static ContentLibrary Content { get; } = ContentLibrary.Locate();

    public Machine Machine { get; }
    public GameLoop Loop { get; }
    public RecordedLog Log { get; } = new();

    /// <summary>How a frame of so many seconds is run. A tool may draw or measure it as well.</summary>
    public Action<GameLoop, float> RunFrame { get; set; } = static (loop, seconds) => loop.Step(seconds);

    /// <summary>What has been committed.</summary>
    public MemoryPreferenceBackend Store => Machine.Store;

    /// <summary>The names of the clips played aloud, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Boots the bare engine on one scene, without the game's start-up hooks.</summary>
    public static HeadlessGame Bare(Action<Node>? buildScene = null, Machine? machine = null, int seed = 1) =>
        new(machine, seed, new GameDefinition
        {
            Fonts = NuvisCharmGame.Definition.Fonts,
            Templates = NuvisCharmGame.Definition.Templates,
            FirstScene = "Bare",
            Scenes = new Dictionary<string, Action<Node>> { ["Bare"] = buildScene ?? (_ => { }), ["Empty"] = _ => { } },
        });

    public HeadlessGame Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Machine.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            RunFrame(Loop, FrameSeconds);
            Log.ThrowOnErrors();
        }
        return this;
    }

    /// <summary>Steps through so many real seconds.</summary>
    public HeadlessGame Run(float seconds) => Step((int)MathF.Round(seconds * GameLoop.FramesPerSecond));

    public HeadlessGame RunUntil(
        Func<bool> condition, float withinSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > withinSeconds * GameLoop.FramesPerSecond)
                throw new PlayException($"Waited {withinSeconds} s in {Stage.SceneName} for {what}");
            Step();
        }
        return this;
    }

    public HeadlessGame RunUntilScene(string name) => RunUntil(() => Stage.SceneName == name, what: name);

    /// <summary>The caller disposes the picture.</summary>
    public SKBitmap Draw(int width = 540, int height = 960)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        Loop.Draw(canvas, width, height);
        Log.ThrowOnErrors();
        return bitmap;
    }

    public HeadlessGame SaveScreenshot(string path, int width = 540, int height = 960)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Draw(width, height);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        return this;
    }

    /// <summary>Closes the game as its window would.</summary>
    public void Dispose()
    {
        Loop.Dispose();
        Log.ThrowOnErrors();
    }
}
