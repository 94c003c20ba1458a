namespace NuvisCharm.DessertShop;

// A dessert is made as it is shelved, and turns back into its materials when it is taken down.
public static partial class DessertShopStorage
{
    /// <summary>How many different recipes the shelf holds.</summary>
    public const int ShelfSlotCount = 4;

    public static Dictionary<string, int> LoadShelfCounts() => LoadIntMap(ShelfKey);

    public static int GetShelfCount(DessertRecipeData? recipe) => recipe is null ? 0 : LoadShelfCounts().GetValueOrDefault(recipe.ID);

    public static int GetShelfRecipeTypeCount() => LoadShelfCounts().Count(entry => entry.Value > 0);

    /// <summary>Those of the recipes that are on the shelf, in the order given.</summary>
    public static List<DessertRecipeData> GetShelvedRecipes(IEnumerable<DessertRecipeData> recipes)
    {
        var shelf = LoadShelfCounts();
        return [.. recipes.Where(recipe => shelf.GetValueOrDefault(recipe.ID) > 0)];
    }

    /// <summary>It has a slot already, or one is free.</summary>
    public static bool HasShelfSlotFor(DessertRecipeData recipe) => GetShelfCount(recipe) > 0 || GetShelfRecipeTypeCount() < ShelfSlotCount;

    public static bool HasMaterialsForDelta(DessertRecipeData? recipe, int addCount) =>
        addCount <= 0 || recipe is null || addCount <= GetMakeableCount(recipe);

    public static int GetMaxAdditionalCount(DessertRecipeData? recipe) =>
        recipe is null ? 0 : Math.Max(0, Math.Min(GetMakeableCount(recipe), recipe.MaxShelfStack - GetShelfCount(recipe)));

    /// <param name="error">What to tell the player if it fails; otherwise empty.</param>
    public static bool TrySetShelfCount(DessertRecipeData? recipe, int targetCount, out string error)
    {
        if (recipe is null)
        {
            error = "配方不存在。";
            return false;
        }

        var target = Math.Clamp(targetCount, 0, recipe.MaxShelfStack);
        var delta = target - GetShelfCount(recipe);
        error = WhyNotShelve(recipe, delta);
        if (error.Length > 0)
            return false;

        foreach (var (item, count) in recipe.Ingredients)
            AddMaterial(item, -delta * count);
        StoreShelfCount(recipe, target);
        CountCraft(recipe, delta);
        return true;
    }

    /// <summary>Takes sold units off the shelf, and answers how many there were to take.</summary>
    public static int ConsumeShelfCount(DessertRecipeData? recipe, int count)
    {
        var shelved = GetShelfCount(recipe);
        var taken = Math.Min(count, shelved);
        if (recipe is null || taken <= 0)
            return 0;
        StoreShelfCount(recipe, shelved - taken);
        return taken;
    }

    /// <summary>Empty if nothing stands in the way.</summary>
    static string WhyNotShelve(DessertRecipeData recipe, int addCount)
    {
        if (addCount > 0 && !HasShelfSlotFor(recipe))
            return "上架槽位已满。";
        return HasMaterialsForDelta(recipe, addCount) ? "" : "材料不足，无法增加上架数量。";
    }

    // Every dessert put on the shelf is a unit of craft progress, but only once: one that is taken off
    // keeps what it counted, and the next that go up in its place count for nothing.
    static void CountCraft(DessertRecipeData recipe, int delta)
    {
        var unshelved = LoadIntMap(UnshelvedKey);
        var owed = unshelved.GetValueOrDefault(recipe.ID);
        if (delta > 0)
        {
            var again = Math.Min(delta, owed);
            if (again > 0)
                StoreCount(UnshelvedKey, unshelved, recipe, owed - again);
            AddRecipeCraftCount(recipe, delta - again);
        }
        else if (delta < 0)
        {
            StoreCount(UnshelvedKey, unshelved, recipe, (int)Math.Min((long)owed - delta, int.MaxValue));
        }
    }

    static int GetMakeableCount(DessertRecipeData recipe) =>
        recipe.Ingredients.Select(ingredient => GetMaterialCount(ingredient.Item) / ingredient.Count).DefaultIfEmpty(int.MaxValue).Min();

    static void StoreShelfCount(DessertRecipeData recipe, int count) => StoreCount(ShelfKey, LoadShelfCounts(), recipe, count);

    static void StoreCount(string key, Dictionary<string, int> counts, DessertRecipeData recipe, int count)
    {
        counts[recipe.ID] = count;
        SaveIntMap(key, counts);
    }
}
