using System.Globalization;
using System.Text.Json;

namespace NuvisCharm.Tasks;

// The configuration, and the stored record.
public sealed partial class TaskRuntime
{
    public const string SaveKey = "TaskSystem_Save_v1";

    /// <summary>Within the content's folder of tasks.</summary>
    const string ConfigResourcePath = "TaskSystemConfig";

    readonly TaskLedger lifetime = new();
    readonly TaskLedger daily = new();
    TaskSystemConfig config = new();
    TaskObservedSnapshot snapshot = new();
    string? dailyDateKey;

    IReadOnlyList<DessertRecipeData> TrackedRecipes => field ??= ListedOrAll(config.TrackedRecipes);
    IReadOnlyList<DessertCustomerData> TrackedCustomers => field ??= ListedOrAll(config.TrackedCustomers);

    /// <summary>The tasks of a game whose content has none.</summary>
    public static TaskSystemConfig CreateRuntimeFallbackConfig() => new()
    {
        MainlineTasks =
        [
            CreateTask("mainline_unlock_level_2", "通关新手关", "保存进度达到第 2 关。", 10,
                TaskStatType.SavedLevelReached, 2, CreateReward(TaskRewardType.Coin, 80)),
            CreateTask("mainline_enter_battle_5", "熟悉战斗", "累计进入战斗 5 次。", 20,
                TaskStatType.BattleEnteredCount, 5, CreateReward(TaskRewardType.ExtraCoin, 20)),
            CreateTask("mainline_spend_stamina_10", "忙碌的一天", "累计消耗体力 10 点。", 30,
                TaskStatType.StaminaConsumed, 10, CreateReward(TaskRewardType.Stamina, 2)),
        ],
        DailyStandardTemplate =
        [
            CreateTask("daily_enter_battle_1", "热身一下", "今日进入战斗 1 次。", 10,
                TaskStatType.BattleEnteredCount, 1, CreateReward(TaskRewardType.Coin, 30)),
            CreateTask("daily_enter_battle_3", "继续冒险", "今日进入战斗 3 次。", 20,
                TaskStatType.BattleEnteredCount, 3, CreateReward(TaskRewardType.Coin, 60)),
            CreateTask("daily_spend_stamina_3", "体力消耗", "今日消耗体力 3 点。", 30,
                TaskStatType.StaminaConsumed, 3, CreateReward(TaskRewardType.ExtraCoin, 15)),
        ],
    };

    static TaskDefinition CreateTask(
        string id, string title, string description, int sortOrder, TaskStatType stat, int target, TaskRewardDefinition reward)
    {
        return new TaskDefinition
        {
            Id = id,
            Title = title,
            Description = description,
            SortOrder = sortOrder,
            Condition = new TaskConditionDefinition { StatType = stat, TargetValue = target },
            Rewards = [reward],
        };
    }

    static TaskRewardDefinition CreateReward(TaskRewardType type, int amount) => new() { RewardType = type, Amount = amount };

    static IReadOnlyList<T> ListedOrAll<T>(IEnumerable<T?> listed) where T : class =>
        listed.OfType<T>().Distinct().ToList() is { Count: > 0 } records ? records : Assets.LoadAll<T>();

    TaskLedger LedgerOf(TaskTabType tab) => tab == TaskTabType.Daily ? daily : lifetime;

    void LoadConfig() => config = Assets.Find<TaskSystemConfig>(ConfigResourcePath) ?? CreateRuntimeFallbackConfig();

    void LoadSave()
    {
        var stored = ReadSave(Preferences.GetString(SaveKey));
        dailyDateKey = stored.DailyDateKey;
        lifetime.ImportStats(stored.LifetimeStats);
        daily.ImportStats(stored.DailyStats);
        lifetime.ImportStrings(stored.ClaimedMainlineTaskIds);
        daily.ImportStrings(stored.ClaimedDailyTaskIds);
        snapshot = stored.Snapshot ?? new TaskObservedSnapshot();
        if (CalendarDay.IsFarAhead(dailyDateKey, TaskSystemConfig.DateFormat))
            TakeTheDayAsToday();
    }

    /// <summary>A day stored far ahead is held until midnight, with what was counted and claimed in it.</summary>
    void TakeTheDayAsToday()
    {
        var today = Today.ToString(TaskSystemConfig.DateFormat);
        Log.Info($"The tasks' day {dailyDateKey} lies far ahead of the clock, and is taken as today, {today}");
        var day = dailyDateKey + DailyClaimSeparator;
        var claims = daily.ClaimedIds
            .Select(id => id.StartsWith(day, StringComparison.Ordinal) ? today + DailyClaimSeparator + id[day.Length..] : id)
            .ToList();
        daily.ClaimedIds.Clear();
        daily.ClaimedIds.UnionWith(claims);
        dailyDateKey = today;
    }

    /// <summary>
    /// A damaged record keeps what can still be read of it, member by member and entry by entry: above all the claims,
    /// which would otherwise be paid again. Whatever else is lost starts afresh; the snapshot is kept whole or not at
    /// all, so that a lost one counts nothing that the player already had.
    /// </summary>
    static TaskSaveData ReadSave(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return new TaskSaveData();
        TaskSaveData record;
        try
        {
            record = Json.Read<TaskSaveData>(text) ?? BegunAfresh("it holds null");
        }
        catch (JsonException damage)
        {
            if (ReadObjectOrNull(text) is not { } members)
                return BegunAfresh(damage.Message);
            Log.Warning($"The task record was damaged, and keeps what could be read of it: {damage.Message}");
            record = ReadMembers(members);
        }
        return WithReadableDay(record);
    }

    static TaskSaveData BegunAfresh(string damage)
    {
        Log.Warning($"The task record was damaged, and is begun afresh: {damage}");
        return new TaskSaveData();
    }

    /// <summary>
    /// A day that cannot be read, or one earlier than the day's claims, would begin a new day and pay those claims again.
    /// Each of the day's claims begins with the day it was made on, which the game never lets differ from the record's
    /// own, so the latest of them stands in; but never one later than today, which only a damaged claim can hold, and
    /// which would pay today's claims again and hold back every day until it. Only a record that has begun no day yet
    /// holds no date.
    /// </summary>
    static TaskSaveData WithReadableDay(TaskSaveData record)
    {
        var format = TaskSystemConfig.DateFormat;
        var stored = record.DailyDateKey;
        var claims = record.ClaimedDailyTaskIds?.OfType<TaskStringEntry>().ToList() ?? [];
        var today = CalendarDay.Today.ToString(format, CultureInfo.InvariantCulture);
        var latest = claims
            .Select(claim => claim.Value?.Split(DailyClaimSeparator)[0])
            .Where(day => IsDay(day) && string.CompareOrdinal(day, today) <= 0)
            .Max(StringComparer.Ordinal);
        var hasBegunNoDay = stored == "" && claims.Count == 0 && record.DailyStats is null or [];
        if (hasBegunNoDay || (IsDay(stored) && string.CompareOrdinal(latest, stored) <= 0))
            return record;
        Log.Warning(latest is null
            ? $"The task record was damaged: its day ({stored ?? "null"}) could not be read, nor told from its claims, and today's tasks begin afresh"
            : $"The task record was damaged: its day ({stored ?? "null"}) is told from its claims as {latest}");
        record.DailyDateKey = latest ?? "";
        return record;

        bool IsDay(string? text) =>
            DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
    }

    static JsonElement? ReadObjectOrNull(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object ? document.RootElement.Clone() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static TaskSaveData ReadMembers(JsonElement record)
    {
        return new TaskSaveData
        {
            DailyDateKey = record.TryGetProperty(nameof(TaskSaveData.DailyDateKey), out _) ? Member<string>(nameof(TaskSaveData.DailyDateKey)) : "",
            LifetimeStats = Entries<TaskStatEntry>(nameof(TaskSaveData.LifetimeStats)),
            DailyStats = Entries<TaskStatEntry>(nameof(TaskSaveData.DailyStats)),
            ClaimedMainlineTaskIds = Entries<TaskStringEntry>(nameof(TaskSaveData.ClaimedMainlineTaskIds)),
            ClaimedDailyTaskIds = Entries<TaskStringEntry>(nameof(TaskSaveData.ClaimedDailyTaskIds)),
            Snapshot = Member<TaskObservedSnapshot>(nameof(TaskSaveData.Snapshot)),
        };

        T? Member<T>(string name) where T : class =>
            record.TryGetProperty(name, out var value) ? Json.ReadOrNull<T>(value.GetRawText()) : null;

        List<T?> Entries<T>(string name) where T : class =>
            record.TryGetProperty(name, out var value) ? [.. Json.ReadIntactEntries<T>(value)] : [];
    }

    void Save()
    {
        Preferences.SetString(SaveKey, Json.Write(new TaskSaveData
        {
            DailyDateKey = dailyDateKey,
            LifetimeStats = lifetime.ExportStats(),
            DailyStats = daily.ExportStats(),
            ClaimedMainlineTaskIds = lifetime.ExportStrings(),
            ClaimedDailyTaskIds = daily.ExportStrings(),
            Snapshot = snapshot,
        }));
        Preferences.Save();
    }
}
