/*
 * Turns a task's rewards into display text, and into changes to what the player owns. ApplyRewards
 * pays them one by one through their owners, then saves the currency and sends the refresh events
 * once for the whole list. It keeps no record of claims, so each call pays again.
 */
namespace NuvisCharm.Tasks;

/// <summary>Names and pays what a task gives.</summary>
public static class TaskRewards
{
    /// <summary>
    /// Describe answers null for an absent or incomplete reward, and OfType drops it, so no gap is
    /// left in the text: Coin 80 and Stamina 2 give "金币 x80  体力 x2".
    /// </summary>
    public static string FormatRewards(IEnumerable<TaskRewardDefinition?> rewards) =>
        string.Join("  ", rewards.Select(Describe).OfType<string>());

    /// <summary>A reward whose owner is absent is passed over.</summary>
    public static void ApplyRewards(TaskDefinition definition)
    {
        var rewards = definition.Rewards.OfType<TaskRewardDefinition>().ToList();
        rewards.ForEach(Apply);
        // Stamina and materials have been dealt with by now; without GameData there is no currency
        // or furniture to save or announce.
        if (GameData.Instance is not { } data)
            return;

        if (rewards.Exists(reward => reward.RewardType is TaskRewardType.Coin or TaskRewardType.ExtraCoin))
        {
            data.SavePlayerCurrency();
            EventManager.Instance?.Dispatch(new PlayerHudEvent(data.PlayerData));
        }
        if (rewards.Exists(reward => reward.RewardType is TaskRewardType.Furniture))
            EventManager.Instance?.Dispatch(new RefreshFurnitureEvent([.. data.OwnFurnitureIds]));
    }

    static string? Describe(TaskRewardDefinition? reward) => reward switch
    {
        { RewardType: TaskRewardType.Coin } => $"金币 x{reward.Amount}",
        { RewardType: TaskRewardType.ExtraCoin } => $"紫币 x{reward.Amount}",
        { RewardType: TaskRewardType.Stamina } => $"体力 x{reward.Amount}",
        { RewardType: TaskRewardType.Furniture, FurnitureData: { } furniture } => $"家具 {furniture.DisplayName}",
        { RewardType: TaskRewardType.ItemMaterial, ItemData: { } item } => $"材料 {item.ID} x{reward.Amount}",
        _ => null,
    };

    static void Apply(TaskRewardDefinition reward)
    {
        switch (reward.RewardType)
        {
            case TaskRewardType.Coin:
                GameData.Instance?.PlayerData.Money += reward.Amount;
                break;
            case TaskRewardType.ExtraCoin:
                GameData.Instance?.PlayerData.ExtraMoney += reward.Amount;
                break;
            // AddStamina stops at the maximum, so a reward of 2 at 4 of 5 adds only 1.
            case TaskRewardType.Stamina:
                // Stored with the claim, or a killed game would keep the claim and lose the points.
                StaminaSystem.Instance?.AddStamina(reward.Amount);
                StaminaSystem.Instance?.SaveStaminaData();
                break;
            case TaskRewardType.Furniture:
                // Amount plays no part here: one reward gives one furniture ID.
                GameData.Instance?.AddOwnedFurnitureIds([reward.FurnitureData?.ID]);
                break;
            case TaskRewardType.ItemMaterial:
                DessertShopStorage.AddMaterial(reward.ItemData, reward.Amount);
                break;
        }
    }
}
