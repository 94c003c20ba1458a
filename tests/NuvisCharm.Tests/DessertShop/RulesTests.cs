/*
 * Pins the shop's number rules: rarity and top level, customer ranges, the cost of levels and the
 * chances to open. The last test holds the shipped recipes and customers to the rules the screens
 * rely on. Most cases sit on a boundary or outside the valid range, to fix how such input is
 * corrected.
 */
using NuvisCharm.DessertShop;
using static NuvisCharm.DessertShop.DessertShopRarity;

namespace NuvisCharm.Tests.DessertShop;

public class RulesTests
{
    /// <summary>
    /// Auto derives the rarity from the unlock level: 15 is still Uncommon and 16 is Rare. A set
    /// rarity wins over the level, and the undefined value 7 ends up as Mythic. The top level grows
    /// by one per rarity, from 5 to 10.
    /// </summary>
    [Theory]
    [InlineData(Auto, 0, Common, 5)]
    [InlineData(Auto, 2, Uncommon, 6)]
    [InlineData(Auto, 15, Uncommon, 6)]
    [InlineData(Auto, 16, Rare, 7)]
    [InlineData(Auto, 58, Epic, 8)]
    [InlineData(Auto, 84, Legendary, 9)]
    [InlineData(Auto, 85, Mythic, 10)]
    [InlineData(Epic, 100, Epic, 8)]
    [InlineData((DessertShopRarity)7, 1, Mythic, 10)]
    public void A_recipes_rarity_follows_its_unlock_level_unless_it_is_set(
        DessertShopRarity set, int unlockLevel, DessertShopRarity rarity, int maxLevel)
    {
        var recipe = new DessertRecipeData { Rarity = set, UnlockLevel = unlockLevel };

        Assert.Equal((rarity, maxLevel), (recipe.Rarity, recipe.MaxLevel));
    }

    [Fact]
    public void A_customers_numbers_are_kept_in_range_and_raised_by_rarity()
    {
        var customer = new DessertCustomerData
        {
            ID = "c",
            Rarity = Epic,
            MinPurchaseCount = 3,
            MaxPurchaseCount = 1,
            BaseTip = 0,
            UnlockChance = 1.7f,
        };

        // A missing name falls back to the ID, a tip of 0 becomes 4 for an Epic customer, and the
        // chance is cut to 1.
        Assert.Equal(("c", 4, 1f), (customer.DisplayName, customer.BaseTip, customer.UnlockChance));
        // Epic adds 2 to the minimum of 3. The maximum of 1 lies below the minimum and is lifted
        // to it.
        Assert.Equal((5, 5), (BusinessSales.GetCustomerMinPurchaseCount(customer), BusinessSales.GetCustomerMaxPurchaseCount(customer)));
    }

    /// <summary>
    /// The cost is 5 * 2^(level - 1), so level 9 needs 5 * 256 = 1280. Level 0 counts as level 1,
    /// and from level 21 on the cost stays the same.
    /// </summary>
    [Fact]
    public void Levels_double_in_cost_up_to_a_limit() =>
        Assert.Equal(
            [5, 5, 10, 1280, 5242880, 5242880],
            new[] { 0, 1, 2, 9, 21, 40 }.Select(DessertShopProgression.GetProgressRequiredForNextLevel));

    /// <summary>
    /// 23 points earn 23 / 5 = 4 chances. With 4 used, the fifth comes at 25, so 2 points are
    /// needed; while a chance is open, the answer is 1. A negative use counts as 0, and with more
    /// used than earned the answer stays at 5.
    /// </summary>
    [Theory]
    [InlineData(23, 3, 1, 1)]
    [InlineData(23, 4, 0, 2)]
    [InlineData(4, -4, 0, 1)]
    [InlineData(5, 3, 0, 5)]
    public void Every_five_points_of_stamina_spent_give_a_chance(int spent, int used, int available, int needed)
    {
        using var game =
            new HeadlessGame(new Machine().With("TotalConsumedStamina_d5", spent).With("DessertShopBusinessUsedChance_0", used));

        Assert.Equal(
            (available, needed),
            (BusinessChances.GetAvailableBusinessChances(), BusinessChances.GetNeededStaminaForNextBusinessChance()));
        BusinessChances.ConsumeBusinessChance();
        // Using a chance does not ask whether one is left: the row with 4 of 4 used goes on to 5.
        Assert.Equal(Math.Max(0, used) + 1, game.Step().Store["DessertShopBusinessUsedChance_0"]);
    }

    [Fact]
    public void The_menu_covers_every_rarity_and_every_customer_can_be_met()
    {
        using var game = HeadlessGame.Bare();
        var (recipes, customers) = (Assets.LoadAll<DessertRecipeData>(), Assets.LoadAll<DessertCustomerData>());
        List<DessertShopEntry> entries = [.. recipes, .. customers];

        // Skip(1) leaves out Auto, which a recipe resolves to a real rarity when it is read.
        Assert.Equal(Enum.GetValues<DessertShopRarity>().Skip(1), recipes.Select(recipe => recipe.Rarity).Distinct().Order());
        Assert.Distinct(entries.Select(entry => entry.ID));
        Assert.Distinct(entries.Select(entry => entry.Icon));
        Assert.All(entries, entry => Assert.True(entry.SpecialRewardFurniture is not null || entry.SpecialRewardItem is not null));
        Assert.All(customers, customer => Assert.True(customer is { FavoriteRecipe.IsLocked: false, UnlockChance: > 0 }));

        // The quantity dialog has room for three ingredients.
        Assert.All(recipes, recipe => Assert.InRange(recipe.Ingredients.Count(), 1, 3));
    }
}
