/*
 * Plays out single arrivals against the stored shelf and customer progress, and keeps the period's
 * sales and newcomers in two lists. Each arrival first lets shelved favourites unlock customers,
 * then draws one unlocked customer and sells to them. Stock, affinity and held income change in
 * DessertShopStorage at once, while BusinessIncome is summed from the records. Clear therefore
 * empties the period's lists and total but leaves the storage as it is.
 */
namespace NuvisCharm.DessertShop;

/// <summary>Who comes in during a business period and what they buy, and what that adds up to.</summary>
public sealed class BusinessSales(IReadOnlyList<DessertRecipeData> recipes, IReadOnlyList<DessertCustomerData> customers)
{
    public List<PurchaseRecord> PurchaseRecords { get; } = [];
    public List<DessertCustomerData> NewlyUnlockedCustomers { get; } = [];
    public int BusinessIncome => PurchaseRecords.Sum(purchase => purchase.Income);

    /// <summary>
    /// The rarity bonus is added to both ends, so it shifts the range of purchases without widening
    /// it.
    /// </summary>
    public static int GetCustomerMinPurchaseCount(DessertCustomerData? customer) =>
        customer is null ? 1 : customer.MinPurchaseCount + DessertShopProgression.GetPurchaseBonus(customer.Rarity);

    public static int GetCustomerMaxPurchaseCount(DessertCustomerData? customer) =>
        customer is null ? 1 : customer.MaxPurchaseCount + DessertShopProgression.GetPurchaseBonus(customer.Rarity);

    /// <summary>A visit is worth one point of affinity, one more with the favourite, and one less without it.</summary>
    public static int ApplyVisitAffinity(DessertCustomerData? customer, bool boughtFavoriteRecipe, bool missedFavoriteRecipe)
    {
        if (!DessertShopStorage.IsCustomerUnlocked(customer))
            return 0;
        var amount = 1 + (boughtFavoriteRecipe ? 1 : 0) - (missedFavoriteRecipe ? 1 : 0);
        DessertShopStorage.AddCustomerAffinity(customer, amount);
        return amount;
    }

    public void Clear()
    {
        PurchaseRecords.Clear();
        NewlyUnlockedCustomers.Clear();
    }

    /// <summary>One arrival. Answers its row of the log.</summary>
    public PurchaseRecord GenerateBusinessPurchase()
    {
        var shelved = DessertShopStorage.GetShelvedRecipes(recipes);
        // Runs before the draw, so a customer unlocked by this arrival can already be the one who
        // comes in.
        TryUnlockCustomersByShelvedRecipes(shelved);
        if (GetRandomUnlockedCustomer() is not { } customer)
            return new(Message: "暂时没有已解锁顾客。");
        // An empty shelf still earns 1 affinity, since no favourite is reported as missed. This
        // row is returned for the log but not added to PurchaseRecords.
        if (shelved.Count == 0)
            return new(customer, AffectionChange: ApplyVisitAffinity(customer, false, false), Message: "货架已售空，没有产生收入。");

        var purchase = Sell(customer, shelved);
        PurchaseRecords.Add(purchase);
        DessertShopStorage.HoldBusinessIncome(purchase.Income);
        return purchase;
    }

    static PurchaseRecord Sell(DessertCustomerData customer, List<DessertRecipeData> shelved)
    {
        var favorite = customer.FavoriteRecipe;
        var findsFavorite = DessertShopStorage.GetShelfCount(favorite) > 0;
        // The favourite wins whenever it is in stock; otherwise each shelved recipe is equally
        // likely. That draw needs a list that is not empty, which the caller has checked.
        var recipe = findsFavorite ? favorite! : shelved[Rng.Range(0, shelved.Count)];
        // The upper bound is exclusive, hence the + 1: a range of 1 to 3 with a bonus of 1 draws
        // from 2 to 4.
        var wanted = Rng.Range(GetCustomerMinPurchaseCount(customer), GetCustomerMaxPurchaseCount(customer) + 1);
        var quantity = DessertShopStorage.ConsumeShelfCount(recipe, wanted);

        // The tip goes by the level with which the customer came in.
        var level = DessertShopStorage.GetCustomerProgress(customer).Level;
        var tip = quantity * DessertShopProgression.GetTipPerDessert(customer.BaseTip, level);
        // A customer with no favourite cannot miss one, so the visit is worth 1 rather than 0.
        var affinity = ApplyVisitAffinity(customer, findsFavorite, missedFavoriteRecipe: !findsFavorite && favorite is not null);
        // Income already contains the tip: 3 desserts at 10 with a tip of 2 each give 36, of which
        // 6 is tip.
        return new(customer, recipe, quantity, Income: quantity * recipe.Price + tip, tip, affinity);
    }

    /// <summary>
    /// Recipes match by ID, not by reference.
    /// </summary>
    static bool ContainsRecipe(List<DessertRecipeData> list, DessertRecipeData? recipe) => list.Exists(listed => listed.ID == recipe?.ID);

    void TryUnlockCustomersByShelvedRecipes(List<DessertRecipeData> shelved)
    {
        foreach (var customer in customers.Where(customer => !DessertShopStorage.IsCustomerUnlocked(customer)))
        {
            // The roll below also succeeds when it equals the chance, so a chance of 0 is ruled
            // out here first.
            var isTempted = customer.UnlockChance > 0 && ContainsRecipe(shelved, customer.FavoriteRecipe);
            if (isTempted && Rng.Value <= customer.UnlockChance && DessertShopStorage.UnlockCustomer(customer))
                NewlyUnlockedCustomers.Add(customer);
        }
    }

    DessertCustomerData? GetRandomUnlockedCustomer()
    {
        var unlocked = customers.Where(DessertShopStorage.IsCustomerUnlocked).ToList();
        return unlocked.Count > 0 ? unlocked[Rng.Range(0, unlocked.Count)] : null;
    }
}
