/*
 * Checks what the shop sells while the player is away: one dessert per five minutes, until the
 * shelf is empty. The sale is settled on the next visit and stored as pending, so the dialog
 * returns until it is claimed. Time away is made by moving the machine's clock, either between two
 * games or while the focus is lost.
 */
using NuvisCharm.DessertShop;
using NuvisCharm.SceneLoading;

namespace NuvisCharm.Tests.DessertShop;

public class OfflineIncomeTests
{
    [Fact]
    public void Ten_hours_away_sell_the_stock_and_pay_once_however_often_the_game_restarts()
    {
        var machine = DessertShopPlay.Newcomer().With(Shop.ShelfKey, "r01:4|r02:3");
        // The first visit has no earlier time to count from, so it sells nothing.
        Visit(game => Assert.False(game.Sees("离线收益")));

        for (var restart = 0; restart < 2; restart++)
            Visit(game => Assert.True(game.Sees("离线期间共售出 7 份甜品，收益 56 金币。")));
        // Ten hours would allow 120 sales, but the stock ends at 7 * 8 = 56 coins. The shelf is
        // emptied at once, the coins wait for the claim.
        Assert.Equal(("", 200), (machine.Store[Shop.ShelfKey], machine.Coins()));

        Visit(game => game.Click("广告翻倍"));
        for (var restart = 0; restart < 2; restart++)
            Visit(game => Assert.False(game.Sees("离线收益")));
        // 200 + 2 * 56.
        Assert.Equal(312, machine.Coins());

        void Visit(Action<HeadlessGame> act)
        {
            // The game is disposed before the clock moves, so the ten hours pass with no game
            // running.
            using (var game = new HeadlessGame(machine).EnterDessertShop())
                act(game);
            machine.Clock.Advance(TimeSpan.FromHours(10));
        }
    }

    [Fact]
    public void Losing_focus_anywhere_starts_the_count_anew()
    {
        using var game = Shop.Enter("r01:50").Click("back").RunUntilScene(SceneNames.Start);

        game.Machine.Clock.Advance(TimeSpan.FromHours(1));
        game.StepAway(TimeSpan.FromMinutes(16)).EnterDessertShop();

        // Only the 16 minutes without focus count, and 16 / 5 gives 3. With the hour before them
        // it would be 15.
        Assert.True(game.Sees("共售出 3 份"));
    }

    [Fact]
    public void Nothing_is_sold_offline_during_business()
    {
        using var game = Shop.Enter("r01:50").Click("开始营业").StepAway(TimeSpan.FromHours(1));

        Assert.False(game.Sees("离线收益"));
    }

    [Fact]
    public void The_dialog_lists_four_recipes_and_the_claim_lets_new_customers_in()
    {
        // Holds the odd entries a stored settlement may contain: an unknown recipe, a missing id,
        // a null and a fifth entry beyond the four that are listed. The empty customer id is shown
        // under a general name but is not stored as unlocked.
        const string Pending = """
            {"SoldCount":6,"Income":50,"UnlockedCustomerIds":["c04",""],"SaleEntries":
            [{"RecipeId":"r01","Count":2,"Income":16},{"RecipeId":"old","Count":1,"Income":9},
            {"Count":1,"Income":8},null,{"RecipeId":"r02"}]}
            """;
        using var game = new HeadlessGame(DessertShopPlay.Newcomer().With("DessertShop_PendingOfflineSettlement_0", Pending))
            .EnterDessertShop();

        Assert.Contains(
            "离线期间共售出 6 份甜品，收益 50 金币。\n\n售卖明细\n草莓杯糕 x2  +16\nold x1  +9\n未知甜品 x1  +8\n x0  +0\n其余 1 种甜品已合并省略。\n\n新角色\n青蛙呱呱\n新角色",
            game.Texts);
        game.Click("确认领取");
        Assert.Equal((250, "c04"), (game.Machine.Coins(), game.Store["DessertShop_UnlockedCustomers_0"]));
    }

    /// <summary>
    /// Part minutes are dropped, so 3599 seconds read as 59 minutes, but the result is at least one
    /// minute, even for -5.
    /// </summary>
    [Fact]
    public void A_duration_reads_in_hours_and_minutes() =>
        Assert.Equal(["1分钟", "59分钟", "26小时1分钟"], new long[] { -5, 3599, 93660 }.Select(DessertShopPanel.FormatOfflineDuration));
}
