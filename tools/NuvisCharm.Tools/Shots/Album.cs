using NuvisCharm.Scenes;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

/// <summary>A folder of screenshots, each of which is proofread as it is taken.</summary>
public sealed class Album(string folder, int height)
{
    const float SettlingSeconds = 0.6f;

    /// <summary>Allows for text on something that is breathing.</summary>
    const float SizeTolerance = 0.5f;

    public int Count { get; private set; }

    /// <summary>The texts that overflow or are too small to read.</summary>
    public List<string> Flaws { get; } = [];

    /// <summary>Saves the screen once whatever has just appeared has come to rest.</summary>
    public void Add(HeadlessGame game, string name) => AddNow(game.Run(SettlingSeconds), name);

    /// <summary>Saves this very frame.</summary>
    public void AddNow(HeadlessGame game, string name)
    {
        game.SaveScreenshot(Path.Combine(folder, $"{name}.png"), height * Screen.Width / Screen.Height, height);
        Count++;
        foreach (var label in HeadlessGame.ShownLabels())
        {
            if (FlawOf(label) is { } flaw)
                Flaws.Add($"{name}: \"{label.Text.ReplaceLineEndings(" ")}\" {flaw}");
        }
    }

    static string? FlawOf(Label label)
    {
        if (label.Overflows)
            return $"needs {label.PreferredSize:0} and has {label.Rect.Size:0}";
        var size = label.Node.Scale.Y * RichText.Parse(label.Text).Min(character => character.Size ?? (float?)label.ShownFontSize);
        return size < Theme.SmallestSize - SizeTolerance ? $"is only {size:0.#} pixels high" : null;
    }
}
