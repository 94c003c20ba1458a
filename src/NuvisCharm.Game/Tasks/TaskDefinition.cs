namespace NuvisCharm.Tasks;

public enum TaskTabType { Daily, Mainline }

public enum TaskRewardType { Coin, ExtraCoin, Stamina, Furniture, ItemMaterial }

public sealed class TaskDefinition
{
    /// <summary>Claims are stored under it, so it must never change.</summary>
    public string Id { get; init; } = "";

    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public int SortOrder { get; init; }

    /// <summary>The level progress at which a mainline task opens.</summary>
    public int UnlockSavedLevel { get => Math.Max(1, field); init; }

    public TaskConditionDefinition? Condition { get; init; } = new();
    public IReadOnlyList<TaskRewardDefinition?> Rewards { get; init; } = [];
}

public sealed class TaskConditionDefinition
{
    public TaskStatType StatType { get; init; } = TaskStatType.BattleEnteredCount;
    public int TargetValue { get => Math.Max(1, field); init; }

    /// <summary>Names a <see cref="TaskStatType.CustomCounter"/>.</summary>
    public string CustomKey { get; init; } = "";
}

public sealed class TaskRewardDefinition : ICheckedContent
{
    public TaskRewardType RewardType { get; init; }
    public int Amount { get => Math.Max(0, field); init; } = 1;
    public FurnitureData? FurnitureData { get; init; }
    public ItemData? ItemData { get; init; }

    public IEnumerable<string> FindMistakes()
    {
        if (this is { RewardType: TaskRewardType.Furniture, FurnitureData: null } or { RewardType: TaskRewardType.ItemMaterial, ItemData: null })
            yield return "the reward does not say what it gives";
    }
}
