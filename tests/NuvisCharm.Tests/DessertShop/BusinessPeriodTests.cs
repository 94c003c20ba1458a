/*
 * Plays business periods in the dessert shop through its buttons and checks what the player sees
 * against what is stored. A period lasts 30 seconds, customers add rows to a log while it runs,
 * and the takings are held until they are claimed or the shop is left. The tests therefore follow
 * the same money through three places: the log rows, the settlement dialog and the stored coins.
 * The cases include a game closed or killed halfway, and one where no ad can be shown.
 */
using NuvisCharm.Ads;
using NuvisCharm.DessertShop;
using NuvisCharm.Privacy;
using NuvisCharm.SceneLoading;

namespace NuvisCharm.Tests.DessertShop;

public class BusinessPeriodTests
{
    [Fact]
    public void A_newcomer_unlocks_shelves_sells_and_claims_double()
    {
        using var game = Shop.Enter();

        game.ClickCard("Recipe_r03").Click("确定").Shelve("r03", "+5").Shelve("r01", "+5", "+1", "+1", "-1");
        // Unlocking r03 takes 60 of the 200 coins. The steps for r01 come to 5 + 1 + 1 - 1 = 6.
        Assert.Equal((140, "r03:5|r01:6"), (game.Machine.Coins(), game.Store[Shop.ShelfKey]));
        Assert.Equal(["x6", "x5", "", ""], Stage.FindAll<DessertShelfSlotView>().Select(slot => slot.CountText!.Text));

        game.Click("开始营业").Run(12.2f);
        // 30 - 12.2 leaves 17.8 seconds, which the label rounds up to 18.
        Assert.True(game.Sees("剩余时间：18秒"));
        Assert.Null(game.FindControl("材料"));
        game.Click("back");
        Assert.True(game.Sees("营业中不能退出场景。"));

        var income = game.RunUntilClosingTime().LoggedIncome();
        Assert.True(game.Sees($"总收入 {income} 金币"));
        game.Click("广告翻倍").Run(3);
        Assert.Equal(140 + 2 * income, game.Machine.Coins());
        Assert.Contains($"{140 + 2 * income}", game.Texts);
        // Seven rows stand for six customers, because one row of the log is not an arrival.
        Assert.Equal((7, income), (game.LogRows().Count, game.LoggedIncome()));

        game.Click("开始营业");
        Assert.True(game.Sees("还需消耗 5 点体力。"));
        game.Click("去主界面").RunUntilScene(SceneNames.Start).Step();
        Assert.Equal(140 + 2 * income, game.Machine.Coins());
    }

    [Fact]
    public void Desserts_taken_down_and_put_up_again_are_made_only_once()
    {
        // The first five desserts fill level 1, which needs 5, so the recipe stands at level 2
        // with 0 of 10. If the three later rounds counted too, it would be far higher.
        using var game = Shop.Enter().Shelve("r01", "+5");
        for (var cycle = 0; cycle < 3; cycle++)
            game.Shelve("r01", "-5").Shelve("r01", "+5");
        var recipe = Assets.Load<DessertRecipeData>("strawberry-cupcake");

        Assert.True(game.OpenDetails("Recipe_r01").Sees("草莓杯糕 Lv.2") && game.Sees("0 / 10"));
        // Five desserts hold 10 of the newcomer's 16 strawberries, and taking them down returned
        // what they held.
        Assert.Equal((6, 5), (DessertShopStorage.GetMaterialCount(Shop.Strawberry), DessertShopStorage.GetShelfCount(recipe)));

        // What is sold stays made, and what goes up after it is new.
        game.Click("关闭").Click("开始营业").RunUntilClosingTime().Click("确认领取");
        // At least one dessert must be sold here, or the one put up next would not be a new one.
        Assert.InRange(DessertShopStorage.GetShelfCount(recipe), 0, 4);
        game.Click("配方").Shelve("r01", "+1");
        var progress = DessertShopStorage.GetRecipeProgress(recipe);
        Assert.Equal((2, 1, 4), (progress.Level, progress.Progress, DessertShopStorage.GetMaterialCount(Shop.Strawberry)));
    }

    /// <summary>
    /// Without luring, customers come about 5.05 seconds apart. Two presses of the start button
    /// during business, at frames 60 and 66, bring the second customer forward from 4.98 to 1.32
    /// seconds and make room for a seventh.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 4.98, 10.03, 15.08, 20.13, 25.18 }, 6)]
    [InlineData(new[] { 60, 66 }, new[] { 1.32 }, 7)]
    public void Customers_arrive_on_time(int[] lureFrames, double[] firstArrivals, int arrivals)
    {
        using var game = Shop.Enter("r01:99").Click("开始营业");
        var shop = Stage.Find<DessertShopPanel>()!;
        // The first customer is there at the start, so time 0 is entered by hand.
        List<double> times = [0];

        for (var frame = 1; shop.IsBusinessRunning; frame++)
        {
            if (lureFrames.Contains(frame))
                shop.OnClickStartBusiness();
            game.Step();
            // The log holds one row more than there are customers, hence the + 1. A new arrival
            // shows as a row beyond that.
            if (game.LogRows().Count > times.Count + 1)
                times.Add(Math.Round(frame / 60.0, 2));
        }

        Assert.Equal(firstArrivals, times.Skip(1).Take(firstArrivals.Length));
        Assert.Equal(arrivals, times.Count);
    }

    [Fact]
    public void The_customer_who_came_last_ends_up_at_the_counter()
    {
        using var game = HeadlessGame.Bare();
        var refs = Stage.Add(new Node("Stage")).Add(new DessertShopSceneRefs());
        var standing = refs.CurrentCustomerRenderer = refs.Node.AddChild("Current").Add(new SpriteRenderer());
        refs.IncomingCustomerRenderer = refs.Node.AddChild("Incoming").Add(new SpriteRenderer());
        var stage = new CustomerStage(refs);
        stage.BindBusinessCustomerStage(refs);
        var (bear, cat) = (Assets.Load<DessertCustomerData>("bear"), Assets.Load<DessertCustomerData>("cat"));

        stage.ShowBusinessCustomer(bear);
        game.Run(0.5f);
        stage.ShowBusinessCustomer(bear);
        game.Run(0.2f);
        Assert.Equal((bear.Icon, Color.White), (standing.Sprite, standing.Color));

        stage.ShowBusinessCustomer(cat);
        game.Run(0.5f);
        // The bear is called while the cat may still be on its way in, so the change has to end
        // with the newest customer.
        stage.ShowBusinessCustomer(bear);
        game.Run(1);
        // Once the change is over, the incoming renderer must no longer be found, or two customers
        // would be drawn.
        Assert.Equal([standing], Stage.FindAll<SpriteRenderer>());
        Assert.Equal((bear.Icon, new Vector3(0, 6.33f, 0)), (standing.Sprite, standing.Node.LocalPosition));
    }

    [Theory]
    [InlineData("closed", 12)]
    [InlineData("closed", 31)]
    [InlineData("killed", 12)]
    [InlineData("left", 31)]
    public void Unclaimed_takings_are_paid_once_undoubled(string how, float afterSeconds)
    {
        // Not a using declaration: this game has to be disposed before the next one starts on the
        // same machine. 12 seconds fall within the period, 31 after its end.
        var game = Shop.Enter("r01:99").Click("开始营业").Run(afterSeconds);
        var (machine, income) = (game.Machine, game.LoggedIncome());
        if (how == "killed")
            machine = machine.AfterKill();
        else if (how == "left")
        {
            Stage.Find<DessertShopPanel>()!.Cancel();
            Assert.Contains($"{200 + income}", game.RunUntilScene(SceneNames.Start).Step().Texts);
        }
        game.Dispose();

        // The first launch shows that the takings arrive, the second that they are not paid again.
        for (var launch = 0; launch < 2; launch++)
        {
            using var again = new HeadlessGame(machine).Step();
            Assert.Contains($"{200 + income}", again.Texts);
            Assert.Equal(200 + income, again.EnterDessertShop().Machine.Coins());
        }
    }

    [Fact]
    public void Both_settlements_come_back_after_other_dialogs()
    {
        using var game = Shop.Enter("r01:99").Click("开始营业").RunUntilClosingTime();
        var income = game.LoggedIncome();

        // Without consent no ad can be shown.
        Preferences.DeleteKey(PrivacyConsent.AcceptedKey);
        AdService.Instance.Node.DestroyNow();
        game.Click("广告翻倍");
        Assert.True(game.Sees("未获得营业收益翻倍"));
        game.Click("确定");
        Assert.True(game.Sees("营业结束"));

        // Eleven minutes away sell two desserts at 8 coins, so the offline dialog appears over the
        // unclaimed business one.
        game.StepAway(TimeSpan.FromMinutes(11)).Click("广告翻倍");
        Assert.True(game.Sees("未获得离线收益翻倍"));
        game.Click("确定").Click("确认领取");
        // 200 + 2 * 8: the offline income is paid undoubled, while the business income still waits
        // for its own claim.
        Assert.Equal(216, game.Machine.Coins());
        Assert.True(game.Sees("营业结束"));

        game.Click("确认领取");
        Assert.Equal(216 + income, game.Machine.Coins());
        Assert.NotNull(game.FindControl("配方"));
    }
}
