/*
 * Checks the shop's stored state: number maps, level progress, the shelf and the materials behind
 * it. A dessert of the sample recipe holds two strawberries and one lemon. Putting it up takes
 * them, taking it down gives them back, and selling it uses them up. Recipe progress counts a
 * dessert the first time it is made, and the last tests check these sums over long series of
 * steps. Where a test reads the store itself, it steps the game first so that changes have been
 * written.
 */
using NuvisCharm.DessertShop;
using NuvisCharm.Shell;
using static NuvisCharm.DessertShop.DessertShopStorage;

namespace NuvisCharm.Tests.DessertShop;

public class StorageTests
{
    /// <summary>
    /// An entry needs a name and one whole positive number that fits an int. If a name comes twice,
    /// the last one counts.
    /// </summary>
    [Theory]
    [InlineData("a:3|b:x|c:-2||d|e:1:2", "a:3")]
    [InlineData("a:1|a:7|b:99999999999", "a:7")]
    [InlineData("a:0", "")]
    public void What_does_not_fit_an_int_map_is_dropped(string stored, string rewritten)
    {
        using var game = HeadlessGame.Bare(machine: new Machine().With("map", stored));

        SaveIntMap("map", LoadIntMap("map"));

        Assert.Equal(rewritten, game.Step().Store["map"]);
    }

    /// <summary>
    /// In the first row 2 + 18 = 20 points pay 5 for level 1 and 10 for level 2, which leaves 5 at
    /// level 3. Stored progress beyond a level's need is cut to it, so 9 becomes 5 and one more
    /// point gives level 2 with 1. At level 5, the last, progress is 0 and the surplus is not
    /// applied. A negative amount lowers progress to 0 at most and never the level.
    /// </summary>
    [Theory]
    [InlineData("""{"Entries":[{"ID":"r","Level":1,"Progress":2}]}""", 18, 3, 5, 2, 18)]
    [InlineData("""{"Entries":[null,{"ID":"r","Level":0,"Progress":-3}]}""", 4, 1, 4, 0, 4)]
    [InlineData("""{"Entries":[{"ID":"r","Level":1,"Progress":9}]}""", 1, 2, 1, 1, 1)]
    [InlineData("""{"Entries":[{"ID":"r","Level":4,"Progress":39}]}""", 50, 5, 0, 1, 1)]
    [InlineData("""{"Entries":[{"ID":"r","Level":9,"Progress":7}]}""", 3, 5, 0, 0, 0)]
    [InlineData("""{"Entries":[{"ID":"r","Level":3,"Progress":2}]}""", -9, 3, 0, 0, 0)]
    [InlineData("{not json", 5, 2, 0, 1, 5)]
    public void Progress_climbs_the_levels_and_is_stored(string stored, int amount, int level, int progress, int levelUps, int applied)
    {
        using var game = HeadlessGame.Bare(machine: new Machine().With("DessertShop_RecipeProgress_0", stored));

        var result = AddRecipeCraftCount(Shop.Recipe("r"), amount);

        Assert.Equal((levelUps, applied), (result.LevelUps, result.AppliedProgress));
        Assert.Equal(
            $$"""{"Entries":[{"ID":"r","Level":{{level}},"Progress":{{progress}},"SpecialTaskCompleted":false}]}""",
            game.Step().Store["DessertShop_RecipeProgress_0"]);
    }

    /// <summary>
    /// Three desserts take 6 and 3 of the 10 materials. A target of 40 is cut to the stack limit of
    /// 4, and -2 to 0. Going from 4 to 1 returns 6 and 3 and counts nothing as crafted. With four
    /// other recipes shelved the call fails and changes nothing, but a recipe that already has a
    /// slot can still grow.
    /// </summary>
    [Theory]
    [InlineData("", 3, "", "r:3", "草莓糖:4|柠檬糖:7", 3)]
    [InlineData("", 40, "", "r:4", "草莓糖:2|柠檬糖:6", 4)]
    [InlineData("r:4", 1, "", "r:1", "草莓糖:16|柠檬糖:13", 0)]
    [InlineData("r:1", -2, "", "", "草莓糖:12|柠檬糖:11", 0)]
    [InlineData("a:1|b:1|c:1|r:1", 2, "", "a:1|b:1|c:1|r:2", "草莓糖:8|柠檬糖:9", 1)]
    [InlineData("a:1|b:1|c:1|d:1", 1, "上架槽位已满。", "a:1|b:1|c:1|d:1", "草莓糖:10|柠檬糖:10", 0)]
    public void Shelving_trades_materials_for_desserts(
        string shelf, int target, string error, string shelfAfter, string materialsAfter, int crafted)
    {
        using var game = HeadlessGame.Bare(machine: new Machine().With(Shop.ShelfKey, shelf).With(Shop.MaterialsKey, "草莓糖:10|柠檬糖:10"));
        var recipe = Shop.Recipe("r", maxStack: 4);

        var succeeded = TrySetShelfCount(recipe, target, out var told);
        game.Step();

        Assert.Equal((error == "", error, crafted), (succeeded, told, GetRecipeProgress(recipe).Progress));
        Assert.Equal([shelfAfter, materialsAfter], [game.Store[Shop.ShelfKey], game.Store[Shop.MaterialsKey]]);
    }

    // Each step sets the shelf to a count, or sells some (s) or lets a while pass away (z) before a
    // visit. A recipe counts a dessert as made once, however often it goes up and down.
    [Theory]
    [InlineData("5", 5, 5)]
    [InlineData("5 0 5 0 5 0 5", 5, 5)]
    [InlineData("5 0 5 0 5 0 5 0 0", 5, 0)]
    [InlineData("4 2 5 1 4", 5, 4)]
    [InlineData("3 0 8", 8, 8)]
    [InlineData("25 0 25 0 25", 25, 25)]
    [InlineData("5 s5 5", 10, 5)]
    [InlineData("5 s2 0 5", 7, 5)]
    [InlineData("6 z 6 0 6", 12, 6)]
    [InlineData("90 0 90", 75, 90)]
    public void Shelving_counts_each_dessert_as_made_once(string steps, int made, int shelved)
    {
        const int Stock = 200;
        using var game = HeadlessGame.Bare(machine: new Machine().With(Shop.MaterialsKey, $"草莓糖:{Stock}|柠檬糖:{Stock}"));
        var recipe = Shop.Recipe("r", price: 10);
        var sold = 0;
        foreach (var step in steps.Split())
        {
            if (step == "z")
            {
                // The stamp comes before the clock moves, so nine hours lie between them. That
                // allows 108 sales, enough to clear the shelves used here.
                MarkOfflineTimestampNow();
                game.Machine.Clock.Advance(TimeSpan.FromHours(9));
                sold += GetOrCreatePendingOfflineSettlement([recipe], [])!.SoldCount;
            }
            else if (step[0] == 's')
            {
                sold += ConsumeShelfCount(recipe, int.Parse(step[1..]));
            }
            else
            {
                Assert.True(TrySetShelfCount(recipe, int.Parse(step), out _));
            }
        }

        var progress = GetRecipeProgress(recipe);
        // Progress starts from 0 at each level, so the needs of the finished levels are added
        // back. 25 desserts stand at level 3 with 10, and 5 + 10 + 10 = 25. The row with 90 stops
        // at 75, because the last level takes no more.
        var madeBefore = Enumerable.Range(1, progress.Level - 1).Sum(DessertShopProgression.GetProgressRequiredForNextLevel);
        Assert.Equal((made, shelved), (madeBefore + progress.Progress, GetShelfCount(recipe)));
        // Materials are missing only for desserts sold or still on the shelf, so those taken down
        // gave theirs back in full.
        Assert.Equal((Stock - 2 * (sold + shelved), Stock - sold - shelved), (GetMaterialCount(Shop.Strawberry), GetMaterialCount(Shop.Lemon)));
    }

    [Fact]
    public void The_scarcest_ingredient_sets_the_limit()
    {
        using var game = HeadlessGame.Bare(machine: new Machine().With(Shop.MaterialsKey, "草莓糖:5"));
        var recipe = Shop.Recipe("r");

        // Fills up missing materials but leaves the 5 strawberries as they are, and passes over
        // the null recipe.
        EnsureDemoInventory([null, recipe], 9);

        // 5 strawberries allow 5 / 2 = 2 desserts, although the lemons would be enough for 9.
        Assert.Equal((5, 9, 2), (GetMaterialCount(Shop.Strawberry), GetMaterialCount(Shop.Lemon), GetMaxAdditionalCount(recipe)));
        Assert.False(TrySetShelfCount(recipe, 3, out var error));
        Assert.Equal("材料不足，无法增加上架数量。", error);
    }

    /// <summary>
    /// Mixes shelving, sales and time away at random and checks after each turn that money and
    /// materials still add up. The seeds are fixed, so a failure can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Nothing_appears_or_vanishes_over_random_shopkeeping(int seed)
    {
        const int Stock = 3000;
        using var game = new HeadlessGame(seed: seed);
        var random = new Random(seed);
        var (recipes, customers) = (Assets.LoadAll<DessertRecipeData>(), Assets.LoadAll<DessertCustomerData>());
        var materials = recipes.SelectMany(recipe => recipe.Ingredients).Select(ingredient => ingredient.Item).Distinct().ToList();
        materials.ForEach(material => AddMaterial(material, Stock));
        var sales = new BusinessSales(recipes, customers);
        var sold = recipes.ToDictionary(recipe => recipe.ID, _ => 0);
        var tips = 0;

        for (var turn = 0; turn < 600; turn++)
        {
            // Half the turns set a shelf count, three in eight try a sale and one in eight lets
            // time pass. A visit where nothing is bought matches no case and leaves the turn
            // empty.
            switch (random.Next(8))
            {
                case < 4:
                    // Negative and unaffordable targets are wanted here. The result is ignored,
                    // since a refusal must keep the sums right too.
                    TrySetShelfCount(recipes[random.Next(recipes.Count)], random.Next(-5, 30), out _);
                    break;
                case < 7 when sales.GenerateBusinessPurchase() is { Recipe: { } recipe } purchase:
                    sold[recipe.ID] += purchase.Quantity;
                    tips += purchase.TipIncome;
                    // Takings are held until they are paid out, so without this the money would
                    // lag behind the sales.
                    PayHeldBusinessIncome();
                    break;
                case 7:
                    game.Machine.Clock.Advance(TimeSpan.FromMinutes(random.Next(90)));
                    // Gives null when too little time has passed for a sale, and the two calls
                    // below accept that.
                    var settlement = GetOrCreatePendingOfflineSettlement(recipes, customers);
                    settlement?.SaleEntries.ForEach(entry => sold[entry!.RecipeId!] += entry.Count);
                    ApplyOfflineSettlement(settlement, 1);
                    break;
            }

            Assert.InRange(GetShelfRecipeTypeCount(), 0, 4);
            // Offline sales bring the plain price, so tips come from visits alone.
            Assert.Equal(recipes.Sum(recipe => sold[recipe.ID] * recipe.Price) + tips, GameData.Required.PlayerData.Money);
            // What is left of a material, plus what sold and shelved desserts hold of it, must
            // equal the starting stock.
            Assert.All(materials, material => Assert.Equal(Stock, GetMaterialCount(material) + recipes.Sum(recipe =>
                (sold[recipe.ID] + GetShelfCount(recipe))
                * recipe.Ingredients.Where(used => used.Item == material).Sum(used => used.Count))));
        }
        // Makes sure that enough was sold for the checks above to mean something.
        Assert.True(sold.Values.Sum() > 300);
    }
}
