namespace NuvisCharm.Tasks;

/// <summary>The stored record. Its members are written as JSON under these names, in this order; any may come back null.</summary>
public sealed class TaskSaveData
{
    public string? DailyDateKey { get; set; } = "";
    public List<TaskStatEntry?>? LifetimeStats { get; set; } = [];
    public List<TaskStatEntry?>? DailyStats { get; set; } = [];
    public List<TaskStringEntry?>? ClaimedMainlineTaskIds { get; set; } = [];
    public List<TaskStringEntry?>? ClaimedDailyTaskIds { get; set; } = [];
    public TaskObservedSnapshot? Snapshot { get; set; } = new();
}

public sealed record TaskStatEntry(TaskStatType StatType, string? CustomKey, int Value);

public sealed record TaskStringEntry(string? Value);

/// <summary>What the last observation saw, against which the next one counts the changes.</summary>
public sealed class TaskObservedSnapshot
{
    public bool Initialized { get; set; }
    public int SavedLevel { get; set; }
    public int Money { get; set; }
    public int ExtraMoney { get; set; }
    public int FurnitureOwnedCount { get; set; }
    public int TotalConsumedStamina { get; set; }
}
