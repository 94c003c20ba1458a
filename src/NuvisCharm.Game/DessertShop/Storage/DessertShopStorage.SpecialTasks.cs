/*
 * Pays the single reward that a recipe or customer gives at its last level. Both completion
 * methods lead to CompleteSpecialTask, which checks the level and the stored flag, grants the
 * rewards and then saves the flag. GrantSpecialRewards checks neither, so a direct call pays each
 * time.
 */
namespace NuvisCharm.DessertShop;

// A recipe or a customer at its last level has a special task, which pays out once.
public static partial class DessertShopStorage
{
    public static bool CompleteRecipeSpecialTask(DessertRecipeData? recipe, out string rewardSummary) =>
        CompleteSpecialTask(RecipeProgressKey, recipe, out rewardSummary);

    public static bool CompleteCustomerSpecialTask(DessertCustomerData? customer, out string rewardSummary) =>
        CompleteSpecialTask(CustomerProgressKey, customer, out rewardSummary);

    /// <summary>Answers what to tell the player.</summary>
    public static string GrantSpecialRewards(string ownerName, FurnitureData? furnitureReward, ItemData? itemReward, int itemCount)
    {
        // Furniture without an id counts as none, and is neither granted nor listed.
        var furniture = string.IsNullOrEmpty(furnitureReward?.ID) ? null : furnitureReward;
        if (furniture is not null)
        {
            if (WXManager.Instance is { } account)
                account.AddFurniture([furniture.ID], null);
            else
                GameData.Instance?.AddOwnedFurnitureIds([furniture.ID]);
        }

        // Without a positive count the item is dropped, which also keeps it out of the message. A
        // granted item goes into the shop's materials.
        var item = itemCount > 0 ? itemReward : null;
        AddMaterial(item, itemCount);

        return ListRewards(furniture, item, itemCount) is { } rewards
            ? $"{ownerName} 的特殊任务已完成，获得 {rewards}。"
            : $"{ownerName} 的特殊任务已完成。";
    }

    /// <summary>Null when there are none.</summary>
    public static string? ListRewards(FurnitureData? furniture, ItemData? item, int itemCount)
    {
        List<string> rewards = [];
        if (furniture is not null)
            rewards.Add($"家具「{furniture.DisplayName}」");
        if (item is not null)
            rewards.Add($"物品「{item.ID}」x{Math.Max(1, itemCount)}");
        return rewards.Count > 0 ? string.Join('、', rewards) : null;
    }

    static bool CompleteSpecialTask(string key, DessertShopEntry? owner, out string rewardSummary)
    {
        rewardSummary = "";
        var state = GetProgress(key, owner);
        // An owner whose last level is 1 passes the level check from the start. On failure the
        // summary stays empty.
        if (owner is null || state.Level < owner.MaxLevel || state.SpecialTaskCompleted)
            return false;

        rewardSummary = GrantSpecialRewards(
            owner.DisplayName, owner.SpecialRewardFurniture, owner.SpecialRewardItem, owner.SpecialRewardItemCount);
        // The flag is saved along with the level and progress read above, as saving replaces the
        // owner's whole state.
        state.SpecialTaskCompleted = true;
        SaveProgressState(key, owner.ID, state);
        return true;
    }
}
