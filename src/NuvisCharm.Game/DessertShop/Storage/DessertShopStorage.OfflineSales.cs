namespace NuvisCharm.DessertShop;

// While the player is away the shelf sells by itself, slowly and without tips.
public static partial class DessertShopStorage
{
    public const int OfflineSaleIntervalSeconds = 300;
    public const float OfflineUnlockChanceMultiplier = 0.1f;
    public const float OfflineUnlockChanceCap = 0.01f;

    /// <summary>The settlement that waits to be claimed, or else one for the time since the last stamp.</summary>
    public static DessertShopOfflineSettlementData? GetOrCreatePendingOfflineSettlement(
        IReadOnlyList<DessertRecipeData?>? recipes, IReadOnlyList<DessertCustomerData?>? customers)
    {
        if (LoadPendingOfflineSettlement() is { } pending)
            return pending;

        var now = GameClock.UtcNow;
        var lastActiveTicks = GetOfflineTimestampTicks();
        // A game started on a clock set back finds the stamp ahead of it, and leaves it there: the time up to the
        // stamp has been counted already, and the clock put right again counts on from the stamp. A stamp further
        // ahead than the start believed is read as the start.
        if (now.Ticks < lastActiveTicks)
        {
            if (GameClock.IsBelieved(new DateTime(lastActiveTicks, DateTimeKind.Utc)))
                return null;
            lastActiveTicks = GameClock.StartedAt.Ticks;
        }
        MarkOfflineTimestamp(now);
        if (lastActiveTicks <= 0)
            return null;

        var elapsed = TimeSpan.FromTicks(now.Ticks - lastActiveTicks);
        if (elapsed.TotalSeconds < OfflineSaleIntervalSeconds)
            return null;

        var settlement = GenerateOfflineSettlement(recipes, customers, elapsed, lastActiveTicks, now);
        if (settlement is not null)
            SavePendingOfflineSettlement(settlement);
        return settlement;
    }

    /// <summary>The desserts leave the shelf now; their coins come with the claim. Null if nothing was sold.</summary>
    public static DessertShopOfflineSettlementData? GenerateOfflineSettlement(
        IReadOnlyList<DessertRecipeData?>? recipes, IReadOnlyList<DessertCustomerData?>? customers,
        TimeSpan offlineDuration, long lastActiveTicks, DateTime generatedAt)
    {
        var shelf = LoadShelfCounts();
        var recipeMap = BuildRecipeMap(recipes);
        var stock = GetSellableStockCount(shelf, recipeMap);
        var sales = Math.Min(stock, (int)MathF.Floor((float)offlineDuration.TotalSeconds / OfflineSaleIntervalSeconds));
        if (sales <= 0)
            return null;

        var settlement = new DessertShopOfflineSettlementData
        {
            GeneratedAtTicks = generatedAt.Ticks,
            OfflineSeconds = (long)offlineDuration.TotalSeconds,
            EffectiveSeconds = (long)sales * OfflineSaleIntervalSeconds,
        };
        var random = new Random(unchecked((int)lastActiveTicks ^ (int)generatedAt.Ticks ^ sales));
        HashSet<string> unlockedIds = [];
        while (settlement.SoldCount < sales && PickRandomShelvedRecipe(shelf, recipeMap, stock, random) is { } recipe)
        {
            shelf[recipe.ID]--;
            stock--;
            RecordOfflineSale(settlement, recipe);
            TryUnlockOfflineCustomers(recipe, customers, unlockedIds, random);
        }

        settlement.SoldOut = stock == 0;
        settlement.UnlockedCustomerIds = [.. unlockedIds];
        SaveIntMap(ShelfKey, shelf);
        return settlement;
    }

    /// <summary>The first recipe of each id.</summary>
    public static Dictionary<string, DessertRecipeData> BuildRecipeMap(IEnumerable<DessertRecipeData?>? recipes) => (recipes ?? [])
        .OfType<DessertRecipeData>()
        .Where(recipe => recipe.ID.Length > 0)
        .DistinctBy(recipe => recipe.ID)
        .ToDictionary(recipe => recipe.ID);

    public static int GetSellableStockCount(Dictionary<string, int> shelfCounts, Dictionary<string, DessertRecipeData> recipeMap) =>
        (int)Math.Min(int.MaxValue, Sellable(shelfCounts, recipeMap).Sum(entry => (long)entry.Value));

    /// <summary>Every unit on the shelf is as likely as any other.</summary>
    public static DessertRecipeData? PickRandomShelvedRecipe(
        Dictionary<string, int> shelfCounts, Dictionary<string, DessertRecipeData> recipeMap, int totalStock, Random random)
    {
        var unit = random.Next(totalStock);
        foreach (var (id, count) in Sellable(shelfCounts, recipeMap))
        {
            if (unit < count)
                return recipeMap[id];
            unit -= count;
        }
        return null;
    }

    /// <summary>A sale gives one small chance to each locked customer whose favourite it is.</summary>
    public static void TryUnlockOfflineCustomers(
        DessertRecipeData? recipe, IEnumerable<DessertCustomerData?>? customers, HashSet<string>? unlockedIds, Random random)
    {
        if (recipe is null || customers is null || unlockedIds is null)
            return;
        foreach (var customer in customers.Where(customer => customer?.FavoriteRecipe == recipe))
        {
            if (customer is not { ID.Length: > 0 } || IsCustomerUnlocked(customer) || unlockedIds.Contains(customer.ID))
                continue;
            var chance = MathF.Min(customer.UnlockChance * OfflineUnlockChanceMultiplier, OfflineUnlockChanceCap);
            if (chance > 0 && random.NextDouble() <= chance)
                unlockedIds.Add(customer.ID);
        }
    }

    /// <summary>What is shelved under an id that no recipe has stays where it is.</summary>
    static IEnumerable<KeyValuePair<string, int>> Sellable(
        Dictionary<string, int> shelfCounts, Dictionary<string, DessertRecipeData> recipeMap) =>
        shelfCounts.Where(entry => entry.Value > 0 && recipeMap.ContainsKey(entry.Key));

    static void RecordOfflineSale(DessertShopOfflineSettlementData settlement, DessertRecipeData recipe)
    {
        var entry = settlement.SaleEntries.Find(sold => sold?.RecipeId == recipe.ID);
        if (entry is null)
        {
            entry = new() { RecipeId = recipe.ID };
            settlement.SaleEntries.Add(entry);
        }

        var price = Math.Max(0, recipe.Price);
        entry.Count++;
        entry.Income += price;
        settlement.SoldCount++;
        settlement.Income += price;
    }
}
