namespace NuvisCharm.Tasks;

/// <summary>A task as it stands now: one row of the panel.</summary>
/// <param name="RuntimeId">What a claim is stored under. A daily task's begins with its date.</param>
public sealed record TaskRuntimeEntry(
    string RuntimeId, TaskTabType TabType, TaskDefinition Definition, bool IsLocked, bool IsClaimed, int ProgressValue, int TargetValue)
{
    public bool IsCompleted => !IsLocked && ProgressValue >= TargetValue;
    public bool IsClaimable => IsCompleted && !IsClaimed;
    public string RewardSummary => TaskRewards.FormatRewards(Definition.Rewards);
}
