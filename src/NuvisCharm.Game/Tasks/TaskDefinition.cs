namespace NuvisCharm.Tasks;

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
