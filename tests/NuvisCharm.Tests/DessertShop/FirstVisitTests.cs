/*
 * Plays the first five levels with a bot on a fresh game and then shelves two recipes, to show
 * that the rewards cover the ingredients.
 */
using NuvisCharm.SceneLoading;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tests.DessertShop;

public class FirstVisitTests
{
    [Fact]
    public void The_first_five_levels_give_enough_to_shelve_at_once()
    {
        using var game = new HeadlessGame();
        for (var level = 1; level <= 5; level++)
        {
            Assert.Equal(Ending.Won, game.EnterLevel(level).PlayBattle(new AttentiveBot()));
            // The reward has to be claimed before the next level loads, so the loop waits for its
            // button.
            game.RunUntil(() => game.FindControl("领取并继续") is not null).Click("领取并继续")
                .RunUntilScene(SceneNames.Loading).RunUntilScene(SceneNames.Battle);
        }
        AssetRuntime.LoadScene(SceneNames.Start);

        game.RunUntilScene(SceneNames.Start).EnterDessertShop().Shelve("r01", "+1", "+1").Shelve("r02", "+1", "+1");

        Assert.Equal("r01:2|r02:2", game.Store[Shop.ShelfKey]);
    }
}
