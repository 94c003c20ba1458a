/*
 * Holds the task lists as content and picks the ones that are in force. TaskRuntime asks for the
 * mainline list or, with a day, for the daily list. Both pass through GetSafeTaskList, which
 * returns a new list, so the caller can sort it without reordering the content. FindMistakes looks
 * at the same filtered lists for repeated ids.
 */
namespace NuvisCharm.Tasks;

/// <summary>Every task of the game, and which daily list holds on which day.</summary>
[ContentFolder("tasks")]
public sealed class TaskSystemConfig : Asset, ICheckedContent
{
    public const string DateFormat = "yyyy-MM-dd";

    public IReadOnlyList<TaskDefinition?> MainlineTasks { get; init; } = [];
    public IReadOnlyList<TaskDefinition?> DailyStandardTemplate { get; init; } = [];
    public IReadOnlyList<TaskWeekdayOverride> DailyWeekdayOverrides { get; init; } = [];
    public IReadOnlyList<TaskDateOverride> DailyDateOverrides { get; init; } = [];

    /// <summary>The recipes that count as unlocked ones. None means all, as for <see cref="TrackedCustomers"/>.</summary>
    public IReadOnlyList<DessertRecipeData?> TrackedRecipes { get; init; } = [];

    public IReadOnlyList<DessertCustomerData?> TrackedCustomers { get; init; } = [];

    /// <summary>
    /// A null source gives an empty list. Null entries and tasks with a blank id are dropped, since
    /// a claim is stored under the id.
    /// </summary>
    public static List<TaskDefinition> GetSafeTaskList(IEnumerable<TaskDefinition?>? source) =>
        [.. source?.OfType<TaskDefinition>().Where(task => !string.IsNullOrWhiteSpace(task.Id)) ?? []];

    public List<TaskDefinition> GetMainlineTasks() => GetSafeTaskList(MainlineTasks);

    /// <summary>A list for the date wins over one for the weekday, and that over the standard one.</summary>
    public List<TaskDefinition> ResolveDailyTasks(DateTime now, out string sourceLabel)
    {
        var today = now.ToString(DateFormat);
        // Spaces around a key are ignored, a null key matches no day, and the first of several
        // entries for one date wins.
        var forDate = DailyDateOverrides.FirstOrDefault(entry => entry.DateKey?.Trim() == today);
        var forWeekday = DailyWeekdayOverrides.FirstOrDefault(entry => entry.Weekday == now.DayOfWeek);
        (var tasks, sourceLabel) = (forDate, forWeekday) switch
        {
            (not null, _) => (forDate.Tasks, "date"),
            (_, not null) => (forWeekday.Tasks, "weekday"),
            _ => (DailyStandardTemplate, "default"),
        };
        // An override with an empty list still wins, which leaves that day without daily tasks.
        return GetSafeTaskList(tasks);
    }

    /// <summary>
    /// Only repeats within one list count. Two tasks there with one id would share a runtime id, so
    /// claiming one would mark both as claimed.
    /// </summary>
    public IEnumerable<string> FindMistakes() =>
        from list in DailyWeekdayOverrides.Select(entry => entry.Tasks)
            .Concat(DailyDateOverrides.Select(entry => entry.Tasks))
            .Concat([MainlineTasks, DailyStandardTemplate])
        from uses in GetSafeTaskList(list).CountBy(task => task.Id)
        where uses.Value > 1
        select $"two tasks of one list have the id {uses.Key}";
}

public sealed class TaskWeekdayOverride
{
    public DayOfWeek Weekday { get; init; } = DayOfWeek.Monday;
    public IReadOnlyList<TaskDefinition?> Tasks { get; init; } = [];
}

public sealed class TaskDateOverride
{
    public string? DateKey { get; init; } = "";
    public IReadOnlyList<TaskDefinition?> Tasks { get; init; } = [];
}
