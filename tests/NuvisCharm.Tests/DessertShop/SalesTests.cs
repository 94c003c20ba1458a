/*
 * Checks single sales, both to customers in the shop and while the player is away, without
 * building the shop's screen. The shelf is given as stored text, a sale is generated, and the
 * result is compared with the shelf, the income and the customer's progress. Offline sales depend
 * on the stored time of last activity and the machine's clock, so the tests set the one against
 * the other.
 */
using NuvisCharm.DessertShop;

namespace NuvisCharm.Tests.DessertShop;

public class SalesTests
{
    /// <summary>
    /// Three desserts at 10 coins with a tip of 4 on each give 42. Affection rises by 2 for the
    /// favourite, by 1 if there is no favourite or nothing to buy, and not at all when something
    /// else is bought in the favourite's place.
    /// </summary>
    [Theory]
    [InlineData("pie", "tart:9|pie:9", "pie", 3, 42, 2)]
    [InlineData("pie", "pie:2", "pie", 2, 28, 2)]
    [InlineData("pie", "tart:9", "tart", 3, 42, 0)]
    [InlineData(null, "tart:9", "tart", 3, 42, 1)]
    [InlineData("pie", "", null, 0, 0, 1)]
    public void A_customer_buys_the_favourite_if_it_is_there_and_tips_by_level(
        string? favorite, string shelf, string? bought, int quantity, int income, int affinity)
    {
        using var game = HeadlessGame.Bare(machine: new Machine().With(Shop.ShelfKey, shelf));
        List<DessertRecipeData> recipes = [Shop.Recipe("tart"), Shop.Recipe("pie")];
        var customer = new DessertCustomerData
        {
            ID = "c",
            MinPurchaseCount = 3,
            BaseTip = 2,
            FavoriteRecipe = recipes.Find(recipe => recipe.ID == favorite),
        };

        // One point short of level 4: the visit raises the level, but not yet the tip.
        DessertShopStorage.AddCustomerAffinity(customer, 34);
        // Levels 1 to 3 need 5 + 10 + 20 = 35 points, and 34 are given. The tip is taken from
        // level 3, before this visit's affection counts.
        var visit = new BusinessSales(recipes, [customer]).GenerateBusinessPurchase();

        Assert.Equal((bought, quantity, income, affinity), (visit.Recipe?.ID, visit.Quantity, visit.Income, visit.AffectionChange));
        Assert.Equal(affinity > 0 ? 4 : 3, DessertShopStorage.GetCustomerProgress(customer).Level);
    }

    [Fact]
    public void Only_a_shelved_favourite_draws_a_stranger_in()
    {
        using var game = HeadlessGame.Bare(machine: new Machine().With(Shop.ShelfKey, "tart:9"));
        var pie = Shop.Recipe("pie");
        // A chance of 1 makes the draw certain, so the shelf alone decides whether the stranger
        // comes.
        var stranger = new DessertCustomerData { ID = "c", UnlockedByDefault = false, UnlockChance = 1, FavoriteRecipe = pie };
        var sales = new BusinessSales([Shop.Recipe("tart"), pie], [stranger]);

        Assert.Equal("暂时没有已解锁顾客。", sales.GenerateBusinessPurchase().Message);
        // The same BusinessSales must notice the change, so it has to read the shelf at each
        // purchase.
        Preferences.SetString(Shop.ShelfKey, "pie:9");
        Assert.Same(stranger, sales.GenerateBusinessPurchase().Customer);
        // A second visit must not list the stranger as new again.
        sales.GenerateBusinessPurchase();
        Assert.Equal([stranger], sales.NewlyUnlockedCustomers);
    }

    /// <summary>
    /// 299 seconds are one short of a sale, and -900 puts the stamp in the future. Ten hours would
    /// allow 120 sales, but the shelf has 7 that can be sold.
    /// </summary>
    [Theory]
    [InlineData(-900, 0, 0)]
    [InlineData(299, 0, 0)]
    [InlineData(300, 1, null)]
    [InlineData(36000, 7, 30)]
    public void The_shelf_sells_one_dessert_every_five_minutes_away(int seconds, int sold, int? income)
    {
        // No recipe is passed for "gone", so its 5 desserts can't be sold and remain on the shelf.
        using var game = HeadlessGame.Bare(machine: new Machine().With(Shop.ShelfKey, "tart:3|gone:5|pie:4"));
        var now = game.Machine.Clock.GetUtcNow().UtcDateTime;
        DessertShopStorage.MarkOfflineTimestamp(now.AddSeconds(-seconds));

        // The negative price counts as 0, so selling out brings 3 * 10 = 30.
        var settlement = DessertShopStorage.GetOrCreatePendingOfflineSettlement([Shop.Recipe("tart"), Shop.Recipe("pie", price: -5)], []);

        Assert.Equal((sold, sold == 7), (settlement?.SoldCount ?? 0, settlement?.SoldOut ?? false));
        Assert.Equal(12 - sold, DessertShopStorage.LoadShelfCounts().Values.Sum());
        // A stamp ahead of the clock stays where it is.
        Assert.Equal(Math.Max(now.Ticks, now.AddSeconds(-seconds).Ticks), DessertShopStorage.GetSavedTicks(DessertShopStorage.OfflineLastActiveTicksKey));
        // With a single sale it may be either recipe, worth 10 or 0, so that row leaves the income
        // open.
        if (income is not null)
            Assert.Equal(income, settlement?.Income ?? 0);
    }

    /// <summary>
    /// A chance of 0.05 unlocks about 100 of 20000, a tenth of the chance. At 0.15 a tenth would
    /// give 300, but about 200 are expected, which is 1 in 100.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 170, 230)]
    [InlineData(0.05f, 80, 120)]
    [InlineData(0, 0, 0)]
    public void An_offline_sale_rarely_draws_a_stranger_in(float unlockChance, int fewest, int most)
    {
        using var game = HeadlessGame.Bare();
        var pie = Shop.Recipe("pie");
        var strangers = Enumerable.Range(0, 20000).Select(number =>
            new DessertCustomerData { ID = $"c{number}", UnlockedByDefault = false, UnlockChance = unlockChance, FavoriteRecipe = pie });
        HashSet<string> unlocked = [];

        // The fixed seed makes the draw the same on each run.
        DessertShopStorage.TryUnlockOfflineCustomers(pie, strangers, unlocked, new Random(1));

        Assert.InRange(unlocked.Count, fewest, most);
    }

    /// <summary>
    /// The first is not valid JSON. The second can be read, but has income without a sale. Both are
    /// removed from the store, so they don't come back at the next visit.
    /// </summary>
    [Theory]
    [InlineData("{oops")]
    [InlineData("""{"SoldCount":0,"Income":90}""")]
    public void A_damaged_settlement_is_thrown_away(string stored)
    {
        using var game = HeadlessGame.Bare(machine: new Machine().With("DessertShop_PendingOfflineSettlement_0", stored));

        Assert.Null(DessertShopStorage.LoadPendingOfflineSettlement());
        Assert.Null(game.Step().Store["DessertShop_PendingOfflineSettlement_0"]);
    }
}
