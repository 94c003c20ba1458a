namespace NuvisCharm.Tasks;

/// <summary>Tracks the daily and mainline tasks and pays their rewards. It watches the game, and hooks into none of it.</summary>
public sealed partial class TaskRuntime : Singleton<TaskRuntime>
{
    /// <summary>Between the day and the task in the id of a daily claim, which so holds the day it was made on.</summary>
    const string DailyClaimSeparator = "::";

    /// <summary>Whatever could change the count changes the store as well.</summary>
    (int StoreRevision, int Count)? claimable;

    public static TaskRuntime Instance => EnsureInstance();

    public override int StartPriority => -15;

    protected override bool IsKept => true;

    public static void Bootstrap() => EnsureInstance();
    public static TaskRuntime EnsureInstance() => FindOrCreate(static () => new TaskRuntime());

    /// <summary>By sort order, then by id; a missing one comes last.</summary>
    public static int CompareDefinitions(TaskDefinition? a, TaskDefinition? b)
    {
        if (a is null || b is null)
            return (a is null).CompareTo(b is null);
        return a.SortOrder == b.SortOrder ? string.CompareOrdinal(a.Id, b.Id) : a.SortOrder.CompareTo(b.SortOrder);
    }

    public int GetCurrentSavedLevel() => GameManager.Instance?.GetSavedLevelProgress() ?? 1;

    /// <summary>What a task is unlocked by stays unlocked after a new game.</summary>
    int HighestSavedLevel => Math.Max(GetCurrentSavedLevel(), lifetime.GetStat(TaskStatType.SavedLevelReached, null));

    public int GetConditionValue(TaskTabType tab, TaskConditionDefinition? condition) =>
        condition is null ? 0 : LedgerOf(tab).GetStat(condition.StatType, condition.CustomKey);

    public List<TaskRuntimeEntry> GetEntries(TaskTabType tab)
    {
        RefreshNow();
        return BuildEntries(tab);
    }

    public int CountClaimable(TaskTabType tab) => GetEntries(tab).Count(entry => entry.IsClaimable);

    public int GetClaimableCount()
    {
        RefreshNow();
        if (claimable?.StoreRevision != Preferences.Revision)
            claimable = (Preferences.Revision, CountClaimable(TaskTabType.Daily) + CountClaimable(TaskTabType.Mainline));
        return claimable.Value.Count;
    }

    public bool HasClaimableTasks() => GetClaimableCount() > 0;

    /// <param name="message">What to tell the player, either way.</param>
    public bool TryClaim(string? runtimeId, out string message)
    {
        EnsureDailyState();
        var entry = BuildEntries(TaskTabType.Daily).Concat(BuildEntries(TaskTabType.Mainline))
            .FirstOrDefault(row => row.RuntimeId == runtimeId);
        message = entry switch
        {
            null => "任务不存在。",
            { IsLocked: true } => "任务尚未解锁。",
            { IsClaimed: true } => "奖励已领取。",
            { IsCompleted: false } => "任务尚未完成。",
            { RewardSummary: "" } => "奖励领取成功。",
            _ => $"奖励领取成功：{entry.RewardSummary}",
        };
        if (entry is not { IsClaimable: true })
            return false;

        TaskRewards.ApplyRewards(entry.Definition);
        LedgerOf(entry.TabType).ClaimedIds.Add(entry.RuntimeId);
        RecordStat(TaskStatType.TaskClaimedCount, 1);
        RefreshNow();
        return true;
    }

    protected override void OnRegistered()
    {
        LoadConfig();
        LoadSave();
        RefreshNow();
        Stage.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnUnregistered() => Stage.SceneLoaded -= OnSceneLoaded;
    protected override void OnEnabled() => StartRoutine(ObserveLoop());
    protected override void OnDisabled() => StopAllRoutines();

    List<TaskRuntimeEntry> BuildEntries(TaskTabType tab)
    {
        var tasks = tab == TaskTabType.Daily ? config.ResolveDailyTasks(TaskDay, out _) : config.GetMainlineTasks();
        tasks.Sort(CompareDefinitions);
        return tasks.ConvertAll(task => BuildEntry(tab, task));
    }

    TaskRuntimeEntry BuildEntry(TaskTabType tab, TaskDefinition definition)
    {
        var runtimeId = tab == TaskTabType.Daily ? $"{dailyDateKey}{DailyClaimSeparator}{definition.Id}" : definition.Id;
        var target = definition.Condition?.TargetValue ?? 1;
        return new TaskRuntimeEntry(
            runtimeId,
            tab,
            definition,
            IsLocked: tab == TaskTabType.Mainline && HighestSavedLevel < definition.UnlockSavedLevel,
            IsClaimed: LedgerOf(tab).ClaimedIds.Contains(runtimeId),
            ProgressValue: Math.Min(GetConditionValue(tab, definition.Condition), target),
            TargetValue: target);
    }
}
