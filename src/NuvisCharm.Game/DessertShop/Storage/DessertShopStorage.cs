namespace NuvisCharm.DessertShop;

/// <summary>
/// All that the dessert shop remembers. Nothing is cached: a query reads the preference store, and
/// a change saves it.
/// </summary>
public static partial class DessertShopStorage
{
    public static string Version => GameManager.Instance?.Version ?? "0";

    public static string MaterialKey => "DessertShop_Materials_" + Version;
    public static string ShelfKey => "DessertShop_Shelf_" + Version;
    public static string UnlockedRecipeKey => "DessertShop_UnlockedRecipes_" + Version;
    public static string UnlockedCustomerKey => "DessertShop_UnlockedCustomers_" + Version;
    public static string RecipeProgressKey => "DessertShop_RecipeProgress_" + Version;
    public static string CustomerProgressKey => "DessertShop_CustomerProgress_" + Version;
    public static string OfflineLastActiveTicksKey => "DessertShop_OfflineLastActiveTicks_" + Version;
    public static string PendingOfflineSettlementKey => "DessertShop_PendingOfflineSettlement_" + Version;

    /// <summary>Of each recipe, the desserts taken off the shelf that have counted as made already.</summary>
    public static string UnshelvedKey => "DessertShop_Unshelved_" + Version;

    /// <summary>Whether it is owned. Its lock and its level gate are the recipe's own business.</summary>
    public static bool IsRecipeUnlocked(DessertRecipeData? recipe) => IsUnlocked(UnlockedRecipeKey, recipe);

    public static bool IsCustomerUnlocked(DessertCustomerData? customer) => IsUnlocked(UnlockedCustomerKey, customer);

    public static void UnlockRecipe(DessertRecipeData? recipe)
    {
        if (recipe is { ID.Length: > 0 })
            AddId(UnlockedRecipeKey, recipe.ID);
    }

    /// <summary>True if the customer is new.</summary>
    public static bool UnlockCustomer(DessertCustomerData? customer)
    {
        if (customer is not { ID.Length: > 0 } || IsCustomerUnlocked(customer))
            return false;
        AddId(UnlockedCustomerKey, customer.ID);
        return true;
    }

    public static int GetMaterialCount(ItemData? item) => item is null ? 0 : LoadIntMap(MaterialKey).GetValueOrDefault(item.ID);

    /// <summary>A negative amount takes some away.</summary>
    public static void AddMaterial(ItemData? item, int amount)
    {
        if (item is null || amount == 0)
            return;
        var materials = LoadIntMap(MaterialKey);
        materials[item.ID] = (int)Math.Clamp((long)materials.GetValueOrDefault(item.ID) + amount, 0, int.MaxValue);
        SaveIntMap(MaterialKey, materials);
    }

    /// <summary>Stocks every ingredient that the player has none of.</summary>
    public static void EnsureDemoInventory(IEnumerable<DessertRecipeData?>? recipes, int minimumCount)
    {
        var materials = LoadIntMap(MaterialKey);
        var changed = false;
        foreach (var (item, _) in (recipes ?? []).SelectMany(recipe => recipe?.Ingredients ?? []))
            changed |= materials.TryAdd(item.ID, minimumCount);
        if (changed)
            SaveIntMap(MaterialKey, materials);
    }

    static bool IsUnlocked(string key, DessertShopEntry? entry) =>
        entry is not null && (entry.UnlockedByDefault || LoadIdSet(key).Contains(entry.ID));

    static void AddId(string key, string id) => SaveIdSet(key, [.. LoadIdSet(key), id]);

    static void PayCoins(int amount)
    {
        if (GameData.Instance is not { } data)
            return;
        data.PlayerData.Money += amount;
        data.SavePlayerCurrency();
    }
}
