/*
 * Keeps the levels of recipes and customers, which share one path and differ only in the key they
 * are stored under. The public methods for an owner pass its id and last level on to the methods
 * that work by key. Adding progress loads the bounded state, carries the amount through as many
 * levels as it fills, and saves the result.
 */
namespace NuvisCharm.DessertShop;

// The levels of recipes and customers.
public static partial class DessertShopStorage
{
    public static DessertShopProgressState GetRecipeProgress(DessertRecipeData? recipe) => GetProgress(RecipeProgressKey, recipe);

    public static DessertShopProgressState GetCustomerProgress(DessertCustomerData? customer) => GetProgress(CustomerProgressKey, customer);

    public static DessertShopProgressResult AddRecipeCraftCount(DessertRecipeData? recipe, int amount) =>
        AddProgress(RecipeProgressKey, recipe, amount);

    public static DessertShopProgressResult AddCustomerAffinity(DessertCustomerData? customer, int amount) =>
        AddProgress(CustomerProgressKey, customer, amount);

    /// <summary>The stored state, held within the levels that there are.</summary>
    public static DessertShopProgressState GetProgressState(string key, string? id, int maxLevel)
    {
        if (string.IsNullOrEmpty(id))
            return new();
        var state = LoadProgressMap(key).GetValueOrDefault(id) ?? new();
        // Only the returned state is bounded; nothing is saved here. With a last level of 5, a
        // stored level of 7 reads as level 5 with progress 0.
        state.Level = Math.Min(state.Level, Math.Max(1, maxLevel));
        if (state.Level >= maxLevel)
            state.Progress = 0;
        return state;
    }

    public static void SaveProgressState(string key, string? id, DessertShopProgressState? state)
    {
        if (string.IsNullOrEmpty(id))
            return;
        var states = LoadProgressMap(key);
        states[id] = state;
        SaveProgressMap(key, states);
    }

    /// <summary>A negative amount takes progress away, but never a level.</summary>
    public static DessertShopProgressResult AddProgress(string key, string? id, int amount, int maxLevel)
    {
        var state = GetProgressState(key, id, maxLevel);
        if (string.IsNullOrEmpty(id))
            return new(state);

        // Progress 3 with an amount of -5 becomes 0. The loop below is then skipped, so the result
        // reports nothing applied.
        if (amount < 0)
            state.Progress = Math.Max(0, state.Progress + amount);

        var (levelBefore, applied) = (state.Level, 0);
        // If level 1 needs 10 and level 2 needs 20, adding 15 to progress 8 takes 2 to reach level
        // 2 and leaves 13 there, with all 15 applied. At the last level the rest of the amount is
        // dropped.
        while (applied < amount && state.Level < maxLevel)
        {
            var need = DessertShopProgression.GetProgressRequiredForNextLevel(state.Level);
            // The lower bound of 0 covers stored progress that already exceeds the need: the level
            // then rises without using up any of the amount.
            var take = Math.Clamp(need - state.Progress, 0, amount - applied);
            applied += take;
            state.Progress += take;
            if (state.Progress >= need)
                (state.Level, state.Progress) = (state.Level + 1, 0);
        }
        SaveProgressState(key, id, state);
        return new(state, state.Level - levelBefore, applied);
    }

    static DessertShopProgressState GetProgress(string key, DessertShopEntry? owner) =>
        owner is null ? new() : GetProgressState(key, owner.ID, owner.MaxLevel);

    /// <summary>
    /// An amount of zero only reads the state and writes nothing.
    /// </summary>
    static DessertShopProgressResult AddProgress(string key, DessertShopEntry? owner, int amount) =>
        owner is null || amount == 0 ? new(GetProgress(key, owner)) : AddProgress(key, owner.ID, amount, owner.MaxLevel);
}
