/*
 * Drives the shop's screens by their buttons and compares the texts shown with the stored state
 * they come from. Most tests write recipes, shelf, materials or progress into the store first,
 * because the shop takes its state from there on entry. Others remove a node as the scene loads,
 * to see what the shop does without it. One test calls the choice of a slot's icon directly.
 */
using NuvisCharm.DessertShop;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.DessertShop;

public class ScreenTests
{
    [Theory]
    [InlineData("r01", "Lv.2    上架x3", "已上架数量:3")]
    [InlineData("r02", "Lv.1  可上架", "已上架数量:0")]
    [InlineData("r04", "Lv.1  材料不足", "1 / 2")]
    [InlineData("r07", "优秀  解锁 x5", "是否使用 5 紫币 解锁「薄荷甜筒」？")]
    [InlineData("r08", "第14关解锁", "第14关解锁。")]
    public void A_recipes_card_says_where_it_stands_and_leads_on_from_there(string id, string status, string dialog)
    {
        // The stored values put the five cards in different states: r01 is on the shelf, r02 can
        // be made, r04 is unlocked but has 1 of 2 blueberries, r07 has to be bought, and r08 needs
        // level 14 while the player is at 13.
        using var game = new HeadlessGame(DessertShopPlay.Newcomer()
            .With("LevelIdx_0", 13)
            .With(Shop.MaterialsKey, "柠檬糖:2|蓝莓糖:1")
            .With(Shop.ShelfKey, "r01:3")
            .With("DessertShop_UnlockedRecipes_0", "r04")
            .With("DessertShop_RecipeProgress_0", """{"Entries":[{"ID":"r01","Level":2}]}""")).EnterDessertShop();

        Assert.Equal(status, Stage.FindNode("Recipe_" + id)!.Get<DessertRecipeCardView>()!.StatusText!.Text);
        Assert.Contains(dialog, game.ClickCard("Recipe_" + id).Texts);
    }

    /// <summary>
    /// The price is 5, so 4 are left untouched and 5 go down to 0. The 200 ordinary coins must not
    /// change in either case.
    /// </summary>
    [Theory]
    [InlineData(4, 4, null)]
    [InlineData(5, 0, "r07")]
    public void A_purple_recipe_costs_purple_coins_only(int purpleCoins, int left, string? unlocked)
    {
        using var game = new HeadlessGame(DessertShopPlay.Newcomer().With("LevelIdx_0", 11).With("ExtraCoin_0", purpleCoins))
            .EnterDessertShop();

        game.ClickCard("Recipe_r07").Click("确定");

        Assert.Equal([200, left, unlocked], [game.Machine.Coins(), game.Store["ExtraCoin_0"], game.Store["DessertShop_UnlockedRecipes_0"]]);
        Assert.Equal(unlocked is null, game.Sees("紫币不足，无法解锁。"));
    }

    /// <summary>
    /// On an empty shelf there is nothing to take down. At 97 there is room for one more but not
    /// for five. With four other recipes shelved, no slot is left, so no step is offered.
    /// </summary>
    [Theory]
    [InlineData("", "+1 +5")]
    [InlineData("r01:97", "-5 -1 +1")]
    [InlineData("r02:1|r03:1|r04:1|r05:1", "")]
    public void Only_steps_that_can_be_shelved_are_offered(string shelf, string offered)
    {
        using var game = Shop.Enter(shelf).ClickCard("Recipe_r01").Run(0.3f);

        Assert.Equal(offered, string.Join(' ', "-5 -1 +1 +5".Split().Where(step => game.FindControl(step)!.Interactable)));
    }

    [Fact]
    public void Cancelling_the_quantity_changes_nothing_and_an_empty_shelf_cannot_open()
    {
        using var game = Shop.Enter().ClickCard("Recipe_r01").Click("+5").Click("+1");
        // Six desserts would take 12 of the 16 strawberries.
        Assert.Contains("16 / 12", game.Texts);

        game.Click("取消").Click("材料");
        // The counts are still the newcomer's own, so choosing a quantity took nothing before it
        // was confirmed.
        Assert.Equal(["x 16", "x 14", "x 11", "x 6"], Stage.FindAll<DessertInventoryCardView>().Select(card => card.CountText!.Text));
        game.Click("开始营业");
        // The refused opening has not used up the chance.
        Assert.True(game.Sees("请先上架至少一个甜点。") && game.Sees("可经营 1 次"));
    }

    [Fact]
    public void Special_tasks_pay_once_and_only_at_the_last_level()
    {
        // r05 and c01 are at their last level, r01 is one level short. c04 has a stored level but
        // is not unlocked.
        using var game = new HeadlessGame(DessertShopPlay.Newcomer()
            .With("DessertShop_RecipeProgress_0", """{"Entries":[{"ID":"r05","Level":6},{"ID":"r01","Level":4}]}""")
            .With("DessertShop_CustomerProgress_0", """{"Entries":[{"ID":"c01","Level":5},{"ID":"c04","Level":5}]}""")).EnterDessertShop();

        Assert.False(game.OpenDetails("Recipe_r01").Sees("任务"));
        game.Click("关闭").OpenDetails("Recipe_r05").Click("完成任务");
        Assert.True(game.Sees("草莓甜甜圈 的特殊任务已完成，获得 家具「甜甜圈挂钟」。") && GameData.Required.HasFurniture("403"));

        game.Click("确定").Click("顾客").OpenDetails("Customer_c01").Click("完成任务").Click("确定").OpenDetails("Customer_c01");
        Assert.True(game.Sees("特殊任务已完成") && !game.Sees("完成任务"));
        // A completed task has no button any more, so this goes to the storage directly to show
        // that it refuses as well.
        Assert.False(DessertShopStorage.CompleteCustomerSpecialTask(Assets.Load<DessertCustomerData>("rabbit"), out _));
        // The newcomer's 16 plus one reward of 20. A second payment would make it 56.
        Assert.Equal(36, DessertShopStorage.GetMaterialCount(Shop.Strawberry));

        game.Click("关闭").OpenDetails("Customer_c04");
        // Progress stored for a customer who is still locked must not show through.
        Assert.True(game.Sees("神秘客人") && !game.Sees("好感度进度") && !game.Sees("任务"));
    }

    [Fact]
    public void Every_card_and_detail_fits_its_frame_at_the_last_level()
    {
        using var game = new HeadlessGame(DessertShopPlay.Newcomer().With("LevelIdx_0", 100));
        var (recipes, customers) = (Assets.LoadAll<DessertRecipeData>(), Assets.LoadAll<DessertCustomerData>());
        foreach (var recipe in recipes)
            DessertShopStorage.AddRecipeCraftCount(recipe, int.MaxValue);
        foreach (var customer in customers)
        {
            DessertShopStorage.UnlockCustomer(customer);
            DessertShopStorage.AddCustomerAffinity(customer, int.MaxValue);
        }

        game.EnterDessertShop();
        CheckDetails(recipes.Select(recipe => "Recipe_" + recipe.ID));
        game.Click("顾客");
        CheckDetails(customers.Select(customer => "Customer_" + customer.ID));

        // Closes each detail dialog before the next card is opened.
        void CheckDetails(IEnumerable<string> cards) => Assert.All(cards, card =>
        {
            game.OpenDetails(card);
            Assert.Empty(HeadlessGame.ShownLabels().Where(label => label.Overflows).Select(label => label.Text));
            game.Click("关闭");
        });
    }

    [Fact]
    public void A_missing_settlement_dialog_costs_neither_the_tabs_nor_the_takings()
    {
        using var game = EnterWithout("DessertShopBusinessSettlementModal");

        var income = game.Click("开始营业").RunUntilClosingTime().LoggedIncome();
        Assert.True(game.Sees("当前弹窗资源缺失：营业结束"));
        // Without the dialog nothing can be claimed, so leaving the shop is what pays the takings.
        game.Click("确定").Click("配方").Click("back").Step();

        Assert.Equal(200 + income, game.Machine.Coins());
        // The missing dialog is reported as a warning and not as an error, and no more than twice.
        Assert.Equal(2, game.Log.Warnings.Count(warning => warning.StartsWith("DessertShop")));
    }

    [Theory]
    [InlineData("ButtonSave")]
    [InlineData("Aim3")]
    [InlineData("CountText")]
    public void Without_its_main_parts_the_shop_stays_shut(string part)
    {
        using var game = EnterWithout(part);

        Assert.Equal(["DessertShopScene is missing dessert shop main UI references."], game.Log.Errors);
        // The panel is switched off, so it can't run with parts missing.
        Assert.False(Stage.Find<DessertShopPanel>()!.Enabled);
    }

    [Fact]
    public void A_slots_icon_is_told_by_its_name_and_depth()
    {
        using var game = HeadlessGame.Bare();
        var slot = new RectNode("Aim1");
        var frame = slot.AddRect("IconBg");
        Image[] images = [frame.Add(new Image()), frame.AddRect("ItemIcon").Add(new Image()), slot.AddRect("Image").Add(new Image())];

        // The background scores lowest. The icon inside it gets 160, and the image directly under
        // the slot gets 230 and is chosen.
        Assert.Equal([-30, 160, 230], images.Select(image => ShelfDisplay.ScoreShelfSlotIcon(slot, image)));
        Assert.Same(images[2], ShelfDisplay.FindShelfSlotIcon(slot));
    }

    static HeadlessGame EnterWithout(string nodeName)
    {
        var game = new HeadlessGame(DessertShopPlay.Newcomer().With(Shop.ShelfKey, "r01:9"));
        game.Log.ExpectsErrors = true;
        // Set up before the shop is entered, so that the node is gone as soon as the scene has
        // loaded.
        Stage.SceneLoaded += scene =>
        {
            // Other scenes may load on the way and need not have the node. Inactive nodes are
            // searched too, since a dialog can be hidden at that point.
            if (scene == SceneNames.DessertShop)
                Stage.FindNode(nodeName, includeInactive: true)!.DestroyNow();
        };
        return game.EnterDessertShop();
    }
}
