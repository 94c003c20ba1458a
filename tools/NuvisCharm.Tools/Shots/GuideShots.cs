using NuvisCharm.Guide;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

/// <summary>Every page of the main chain, and every side guide that a level opens with.</summary>
sealed class GuideShots : IShotSeries
{
    public void Take(Album album)
    {
        using var game = new HeadlessGame();
        foreach (var level in Assets.LoadAll<GuideConfig>().Select(step => step.ActiveLevel).Distinct().Order())
        {
            game.EnterGuidedLevel(level);
            for (var page = 1; game.GuideStep is { } step; page = game.FollowGuide().GuideStep == step ? page + 1 : 1)
                album.Add(game, $"guide-{step.Name}-{page}");
        }
    }
}
