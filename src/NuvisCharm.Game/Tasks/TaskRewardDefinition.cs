/*
 * Describes one reward of a task; RewardType decides which other members count when TaskRewards
 * names and pays it.
 */
namespace NuvisCharm.Tasks;

public enum TaskRewardType { Coin, ExtraCoin, Stamina, Furniture, ItemMaterial }

public sealed class TaskRewardDefinition : ICheckedContent
{
    public TaskRewardType RewardType { get; init; }
    public int Amount { get => Math.Max(0, field); init; } = 1;
    public FurnitureData? FurnitureData { get; init; }
    public ItemData? ItemData { get; init; }

    /// <summary>
    /// Furniture and materials need their data record; coins and stamina are complete with an
    /// amount.
    /// </summary>
    public IEnumerable<string> FindMistakes()
    {
        if (this is { RewardType: TaskRewardType.Furniture, FurnitureData: null }
            or { RewardType: TaskRewardType.ItemMaterial, ItemData: null })
            yield return "the reward does not say what it gives";
    }
}
