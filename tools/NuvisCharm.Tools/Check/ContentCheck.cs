using System.Reflection;
using NuvisCharm.Ads;
using NuvisCharm.Desktop.Audio;
using NuvisCharm.Scenes;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Check;

/// <summary>Finds the mistakes in a content folder, each as one line that begins with its file.</summary>
public sealed class ContentCheck(ContentLibrary content)
{
    const float PictureScale = 0.25f;
    const float ClippingLevel = 0.9999f;
    const float SecondsInEachScene = 1;

    static readonly Assembly Game = typeof(NuvisCharmGame).Assembly;

    public SortedSet<string> Mistakes { get; } = new(StringComparer.Ordinal);
    public int FileCount => content.Files("", "*.yaml", "*.svg", "*.ogg", "*.txt", "*.json").Count();

    /// <summary>Every record of a type that has a folder.</summary>
    public void Records()
    {
        var types = Game.GetTypes().Concat(typeof(Asset).Assembly.GetTypes());
        foreach (var type in types.Where(type => type.IsDefined(typeof(ContentFolderAttribute), inherit: false)))
        {
            foreach (var name in content.RecordNames(type))
                Try(() => content.Record(type, name));
        }
    }

    public void Pictures()
    {
        foreach (var name in content.SpriteNames)
        {
            Try(() =>
            {
                using var pixels = content.Sprite(name).Rasterise(PictureScale);
                if (!pixels.GetPixelSpan().ContainsAnyExcept((byte)0))
                    Mistakes.Add($"art/{name}.svg shows nothing");
            });
        }
    }

    public void Sounds()
    {
        foreach (var name in content.SoundNames)
        {
            Try(() =>
            {
                var peak = DecodedClip.Of(content.Sound(name)).Samples.Select(MathF.Abs).DefaultIfEmpty().Max();
                if (peak is 0 or > ClippingLevel)
                    Mistakes.Add($"audio/{name}.ogg {(peak == 0 ? "is silent" : "clips")}");
            });
        }
    }

    /// <summary>Every character of the content's texts, and of the game's own, is in one of the fonts.</summary>
    public void Characters() => Try(() =>
    {
        var fonts = content.Fonts(NuvisCharmGame.Definition.Fonts);
        foreach (var file in content.Files("", "*.yaml", "*.txt").Where(file => !file.StartsWith("fonts/", StringComparison.Ordinal)))
        {
            foreach (var (index, line) in File.ReadLines(Path.Combine(content.Root, file)).Index())
                CheckCharacters(fonts, line.TrimStart().StartsWith('#') ? "" : line, $"{file}:{index + 1}");
        }
        foreach (var text in StringLiterals.Of(Game))
            CheckCharacters(fonts, text, $"the text \"{text.ReplaceLineEndings(" ")}\"");
    });

    /// <summary>Opens and draws every scene, which loads all that the code asks for by name.</summary>
    public void Scenes()
    {
        foreach (var scene in NuvisCharmGame.Definition.Scenes.Keys)
        {
            Try(() =>
            {
                using var game = new HeadlessGame();
                Stage.LoadScene(scene);
                game.Run(SecondsInEachScene).Draw().Dispose();
            });
        }

        // No scene reads these until an ad is asked for.
        Try(() =>
        {
            using var game = HeadlessGame.Bare();
            AdSettings.Find();
        });
    }

    /// <summary>Comes last. A file that nothing has loaded by now is misnamed or forgotten.</summary>
    public void UnusedRecords()
    {
        foreach (var file in content.Files("", "*.yaml").Except(content.LoadedFiles))
        {
            if (!Mistakes.Any(mistake => mistake.StartsWith(file, StringComparison.Ordinal)))
                Mistakes.Add($"{file} is not loaded by anything, or refers to a file with a mistake");
        }
    }

    void CheckCharacters(FontSet fonts, string text, string place)
    {
        foreach (var character in text.Where(character => !char.IsControl(character) && !fonts.CanShow(character)))
            Mistakes.Add($"{place}: no font has '{character}'");
    }

    void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception) when (exception is ContentException or PlayException)
        {
            Mistakes.Add(exception.Message);
        }
    }
}
