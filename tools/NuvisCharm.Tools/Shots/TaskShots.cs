/*
 * Pictures the task dialog in a game set up at level 17, which it enters and leaves for the Start
 * scene first.
 */
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

sealed class TaskShots : IShotSeries
{
    public void Take(Album album)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 17));
        game.EnterLevel(17).Click("home").RunUntilScene(SceneLoading.SceneNames.Start);
        album.Add(game, "tasks-button");
        album.Add(game.Click("任务"), "tasks-daily");
        album.Add(game.Click("领取"), "tasks-claimed");
        album.Add(game.Click("主线"), "tasks-mainline");
        // Puts the pointer at the centre before the wheel turns.
        album.Add(game.MoveTo(Screen.Center).Wheel(-21), "tasks-locked");
    }
}
