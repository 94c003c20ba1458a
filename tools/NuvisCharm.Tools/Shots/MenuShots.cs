/*
 * Walks the menus twice, each time in a HeadlessGame of its own, and pictures the dialogs met on
 * the way. Within a walk, each click starts from the screen the last one left, so the steps depend
 * on their order.
 */
using NuvisCharm.SceneLoading;
using NuvisCharm.Stamina;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

sealed class MenuShots : IShotSeries
{
    public void Take(Album album)
    {
        FirstLaunch(album);
        OutOfStamina(album);
    }

    static void FirstLaunch(Album album)
    {
        using var game = new HeadlessGame(new Machine { AsksForConsent = true });
        album.Add(game, "menu-privacy");
        album.Add(game.Click("同意并继续"), "menu");
        album.Add(game.Click("settings"), "menu-settings");
        album.Add(game.Click("close").Click("挑战模式"), "menu-gate");
        album.Add(game.Click("确定").Click("服装店"), "menu-notice");
        // Runs only half of ShownSeconds, so the picture catches the loading screen while it is
        // still up.
        album.AddNow(game.Click("确定").Click("开始闯关").Run(LoadingScreenLoader.ShownSeconds / 2), "loading");
    }

    static void OutOfStamina(Album album)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 12).With("Coin_0", 12480).With("ExtraCoin_0", 36));
        // Spends the full maximum, so that 开始闯关 below leads to the no-stamina screen.
        StaminaSystem.Required.ConsumeStamina(StaminaSystem.Required.MaxStamina);
        album.Add(game.Click("新游戏"), "menu-new-game");
        album.Add(game.Click("取消").Click("开始闯关"), "menu-no-stamina");
    }
}
