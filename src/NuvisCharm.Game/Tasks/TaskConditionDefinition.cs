/*
 * Ties a task to one statistic and the value asked of it.
 */
namespace NuvisCharm.Tasks;

public sealed class TaskConditionDefinition
{
    public TaskStatType StatType { get; init; } = TaskStatType.BattleEnteredCount;
    /// <summary>
    /// Unset, zero or negative reads as 1.
    /// </summary>
    public int TargetValue { get => Math.Max(1, field); init; }

    /// <summary>Names a <see cref="TaskStatType.CustomCounter"/>.</summary>
    public string CustomKey { get; init; } = "";
}
