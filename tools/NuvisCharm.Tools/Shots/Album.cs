using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

/// <summary>A folder of screenshots.</summary>
public sealed class Album(string folder, int height)
{
    const float SettlingSeconds = 0.6f;

    public int Count { get; private set; }

    /// <summary>Saves the screen once whatever has just appeared has come to rest.</summary>
    public void Add(HeadlessGame game, string name) => AddNow(game.Run(SettlingSeconds), name);

    /// <summary>Saves this very frame.</summary>
    public void AddNow(HeadlessGame game, string name)
    {
        game.SaveScreenshot(Path.Combine(folder, $"{name}.png"), height * Screen.Width / Screen.Height, height);
        Count++;
    }
}
