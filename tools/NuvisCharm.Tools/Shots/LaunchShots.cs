/*
 * Pictures the game as a default HeadlessGame shows it, before any click.
 */
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

sealed class LaunchShots : IShotSeries
{
    public void Take(Album album)
    {
        using var game = new HeadlessGame();
        album.Add(game, "first-launch");
    }
}
