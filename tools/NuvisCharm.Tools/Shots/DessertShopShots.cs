/*
 * Photographs the dessert shop twice: as a newcomer finds it, and from a store filled to give the
 * longest texts. Both visits are scripts in which a shot starts from the screen that the last one
 * left, so many steps first close a dialog and then open the next. Moving or removing a shot means
 * checking the clicks after it.
 */
using NuvisCharm.DessertShop;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

sealed class DessertShopShots : IShotSeries
{
    public void Take(Album album)
    {
        TakeFirstVisit(album);
        TakeLongestTexts(album);
    }

    static void TakeFirstVisit(Album album)
    {
        using var game = new HeadlessGame(DessertShopPlay.Newcomer()).EnterDessertShop();
        album.Add(game, "dessert-recipes");
        album.Add(game.Click("材料"), "dessert-materials");
        album.Add(game.Click("顾客"), "dessert-customers");
        album.Add(game.OpenDetails("Customer_c04"), "dessert-stranger");
        album.Add(game.Click("关闭").Click("营业记录"), "dessert-no-result");
        // Nothing has been shelved during this visit yet, so the shop answers with a message,
        // which the next step closes.
        album.Add(game.Click("开始营业"), "dessert-message");
        album.Add(game.Click("确定").Click("配方").ClickCard("Recipe_r03"), "dessert-unlock");
        album.Add(game.Click("确定").ClickCard("Recipe_r01").Click("+5").Click("+1"), "dessert-quantity");

        // The first click confirms the quantity that the last shot left open; the other recipes
        // can be shelved after that.
        game.Click("确认上架").Shelve("r02", "+5").Shelve("r03", "+5").Click("开始营业");
        album.Add(game.Run(12), "dessert-business");
        album.Add(game.RunUntilClosingTime(), "dessert-settlement");
        album.Add(game.Click("确认领取").Run(2), "dessert-result");
        // The day's business has been settled by now, so the same button is refused.
        album.Add(game.Click("开始营业"), "dessert-no-chance");
    }

    static void TakeLongestTexts(Album album)
    {
        // The pending settlement has to add up: five recipes at 99 sold make 495, and five times
        // 4455 makes 22275.
        var machine = DessertShopPlay.Newcomer()
            .With("LevelIdx_0", 100)
            .With("Coin_0", 128450)
            .With("ExtraCoin_0", 236)
            .With("DessertShop_Materials_0", "草莓糖:1620|柠檬糖:1400|薄荷糖:1138|蓝莓糖:1096")
            .With("DessertShop_Shelf_0", "r05:99|r10:99|r20:99|r21:99")
            .With("DessertShop_UnlockedRecipes_0", "r03|r04|r05|r10|r19|r20|r21")
            .With("DessertShop_UnlockedCustomers_0", "c07|c08|c09|c10|c11|c12")
            .With("DessertShop_RecipeProgress_0", AtLastLevel("r05", "r19", "r20", "r21"))
            .With("DessertShop_CustomerProgress_0", AtLastLevel("c10", "c11", "c12"))
            .With("DessertShop_PendingOfflineSettlement_0", Json.Write(new DessertShopOfflineSettlementData
            {
                SoldCount = 495,
                Income = 22275,
                SaleEntries = [.. "r05 r10 r11 r20 r21".Split()
                    .Select(id => new DessertShopOfflineSaleEntry { RecipeId = id, Count = 99, Income = 4455 })],
                UnlockedCustomerIds = ["c04", "c05", "c06"],
            }));
        // The settlement waiting in the store opens on entry. It is photographed first and then
        // claimed, which clears the way to the recipes.
        using var game = new HeadlessGame(machine).EnterDessertShop();
        album.Add(game, "dessert-offline");
        album.Add(game.Click("确认领取").Run(2).OpenDetails("Recipe_r21"), "dessert-recipe-detail");
        album.Add(game.Click("完成任务"), "dessert-task-reward");
        album.Add(game.Click("确定"), "dessert-late-recipes");
        album.Add(game.Click("顾客").OpenDetails("Customer_c10"), "dessert-customer-detail");
        album.Add(game.Click("关闭"), "dessert-late-customers");

        game.Click("开始营业");
        // Calls in guests 24 times, 0.3 seconds apart, which runs the shop for at least 7.2
        // seconds and fills it for the shot.
        for (var tap = 0; tap < 24; tap++)
            game.Click("招揽客人").Run(0.3f);
        album.Add(game.Run(0.6f), "dessert-rush");
    }

    /// <summary>
    /// Writes progress in the form in which it is stored, with an entry at level 10 for each id.
    /// Recipes and customers share that form, so this serves both keys.
    /// </summary>
    static string AtLastLevel(params string[] ids) => Json.Write(new DessertShopStorage.DessertShopProgressStore
    {
        Entries = [.. ids.Select(id => new DessertShopStorage.DessertShopProgressEntry { ID = id, Level = 10 })],
    });
}
