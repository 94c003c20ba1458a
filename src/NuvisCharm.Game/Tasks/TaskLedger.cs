namespace NuvisCharm.Tasks;

/// <summary>The statistics and claims of one tab: today's, or those of all time. No statistic is ever negative.</summary>
public sealed class TaskLedger
{
    readonly Dictionary<(TaskStatType Type, string CustomKey), int> stats = [];

    public HashSet<string> ClaimedIds { get; } = [];

    /// <summary>Only a custom counter has a name of its own.</summary>
    public static (TaskStatType Type, string CustomKey) BuildStatKey(TaskStatType type, string? customKey) =>
        (type, type == TaskStatType.CustomCounter ? customKey?.Trim() ?? "" : "");

    public int GetStat(TaskStatType type, string? customKey) => stats.GetValueOrDefault(BuildStatKey(type, customKey));

    public void SetStat(TaskStatType type, string? customKey, long value) =>
        stats[BuildStatKey(type, customKey)] = (int)Math.Clamp(value, 0, int.MaxValue);

    public void AddStat(TaskStatType type, string? customKey, long amount) => SetStat(type, customKey, GetStat(type, customKey) + amount);

    public void Clear()
    {
        stats.Clear();
        ClaimedIds.Clear();
    }

    public void ImportStats(IEnumerable<TaskStatEntry?>? entries)
    {
        foreach (var entry in entries?.OfType<TaskStatEntry>() ?? [])
            SetStat(entry.StatType, entry.CustomKey, entry.Value);
    }

    public void ImportStrings(IEnumerable<TaskStringEntry?>? entries) =>
        ClaimedIds.UnionWith(entries?.Select(entry => entry?.Value ?? "").Where(id => !string.IsNullOrWhiteSpace(id)) ?? []);

    /// <summary>A custom counter at 0 is left out.</summary>
    public List<TaskStatEntry?> ExportStats() =>
    [
        .. stats.Where(stat => stat.Value > 0 || stat.Key.Type != TaskStatType.CustomCounter)
            .Select(stat => new TaskStatEntry(stat.Key.Type, stat.Key.CustomKey, stat.Value)),
    ];

    public List<TaskStringEntry?> ExportStrings() => [.. ClaimedIds.Select(id => new TaskStringEntry(id))];
}
