using static NuvisCharm.Tasks.TaskStatType;

namespace NuvisCharm.Tasks;

// Turns what has changed in the game since the last look into statistics.
public sealed partial class TaskRuntime
{
    const float ObserveSeconds = 0.5f;
    const int LastCountedGuideId = 199;

    Sighting? lastSighting;

    static DateTime Today => CalendarDay.Today;

    /// <summary>The day whose counts and claims are held: today, or the stored day while the clock is set back before it.</summary>
    DateTime TaskDay => CalendarDay.NoEarlierThan(dailyDateKey, TaskSystemConfig.DateFormat);

    public void RecordStat(TaskStatType statType, int amount) => RecordStat(statType, null, amount);

    public void RecordStat(TaskStatType statType, string? customKey, int amount)
    {
        if (amount == 0)
            return;
        EnsureDailyState();
        AddStat(statType, customKey, amount);
        Save();
    }

    public void RecordCustomCounter(string customKey, int amount) => RecordStat(CustomCounter, customKey, Math.Max(0, amount));
    public void RecordBattleEntered() => RecordGain(BattleEnteredCount, 1);
    public void RecordLevelCompleted(int amount) => RecordGain(LevelCompletedCount, amount);
    public void RecordCoinEarned(int amount) => RecordGain(CoinEarned, amount);
    public void RecordCoinSpent(int amount) => RecordGain(CoinSpent, amount);
    public void RecordExtraCoinEarned(int amount) => RecordGain(ExtraCoinEarned, amount);
    public void RecordExtraCoinSpent(int amount) => RecordGain(ExtraCoinSpent, amount);
    public void RecordFurnitureUnlocked(int amount) => RecordGain(FurnitureUnlockedCount, amount);
    public void RecordStaminaConsumed(int amount) => RecordGain(StaminaConsumed, amount);

    /// <summary>One observation pass. It costs next to nothing if nothing has happened since the last.</summary>
    public void RefreshNow()
    {
        if (Sighting.Now == lastSighting)
            return;
        RefreshObservedStats();
        lastSighting = Sighting.Now;
    }

    const int CountedGuides = LastCountedGuideId - GuideManager.FirstGuidId + 1;

    static int CountCompletedGuides() =>
        Enumerable.Range(GuideManager.FirstGuidId, CountedGuides).Count(GuideStateService.IsGuideCompleted);

    static int CountStoredFurniture() =>
        Preferences.GetString(GameData.OwnFurnitureIdsKey).Split(GameData.OwnFurnitureIdsSeparator).Count(id => id.Length > 0);

    void RecordGain(TaskStatType statType, int amount) => RecordStat(statType, Math.Max(0, amount));

    IEnumerator<Wait> ObserveLoop()
    {
        while (true)
        {
            RefreshNow();
            yield return Wait.Seconds(ObserveSeconds);
        }
    }

    void OnSceneLoaded(string sceneName)
    {
        if (sceneName == SceneNames.Battle)
            RecordBattleEntered();
        RefreshNow();
    }

    void EnsureDailyState()
    {
        if (!CalendarDay.IsPast(dailyDateKey, TaskSystemConfig.DateFormat))
            return;
        dailyDateKey = Today.ToString(TaskSystemConfig.DateFormat);
        daily.Clear();
        Save();
    }

    void RefreshObservedStats()
    {
        EnsureDailyState();
        var hasGame = GameManager.Instance is not null;
        if (hasGame)
            ObservePossessions();
        snapshot.TotalConsumedStamina =
            CountChange(snapshot.TotalConsumedStamina, StaminaSystem.GetTotalConsumedStamina(), StaminaConsumed);
        SetStat(GuideCompletedCount, CountCompletedGuides(), CountedGuides);
        SetStat(RecipeUnlockedCount, TrackedRecipes.Count(DessertShopStorage.IsRecipeUnlocked), TrackedRecipes.Count);
        SetStat(CustomerUnlockedCount, TrackedCustomers.Count(DessertShopStorage.IsCustomerUnlocked), TrackedCustomers.Count);

        // Not before the game has been seen once, or what every player starts with would count as earned.
        snapshot.Initialized |= hasGame;
        Save();
    }

    void ObservePossessions()
    {
        var data = GameData.Instance;
        var level = GetCurrentSavedLevel();
        var money = data?.PlayerData.Money ?? Preferences.GetInt(GameData.CoinKey);
        var extraMoney = data?.PlayerData.ExtraMoney ?? Preferences.GetInt(GameData.ExtraCoinKey);
        var furniture = data?.OwnFurnitureIds.Count ?? CountStoredFurniture();

        SetStat(SavedLevelReached, level, GameManager.Required.HighestReachableProgress);
        snapshot.SavedLevel = CountChange(snapshot.SavedLevel, level, LevelCompletedCount);
        snapshot.Money = CountChange(snapshot.Money, Math.Max(0, money), CoinEarned, CoinSpent);
        snapshot.ExtraMoney = CountChange(snapshot.ExtraMoney, Math.Max(0, extraMoney), ExtraCoinEarned, ExtraCoinSpent);
        SetStat(FurnitureOwnedCount, furniture, data?.FurnitureDatas.Select(record => record.ID).Union(GameData.InitialFurnitureIds).Count() ?? int.MaxValue);
        snapshot.FurnitureOwnedCount = CountChange(snapshot.FurnitureOwnedCount, furniture, FurnitureUnlockedCount);
    }

    /// <summary>Answers <paramref name="now"/>, for the snapshot to keep.</summary>
    int CountChange(long before, int now, TaskStatType rise, TaskStatType fall = None)
    {
        var stat = now > before ? rise : fall;
        if (snapshot.Initialized && now != before && stat != None)
            AddStat(stat, null, Math.Abs(now - before));
        return now;
    }

    void AddStat(TaskStatType type, string? customKey, long amount)
    {
        lifetime.AddStat(type, customKey, amount);
        daily.AddStat(type, customKey, amount);
    }

    /// <summary>
    /// A value that the game shows is kept at the highest it has been: a new game sets the level and the guides back, and a
    /// reward earned on the way there stays earned. What is kept is never above <paramref name="reachable"/>, the most that
    /// the game can show, so that a record damaged to a large number comes back down to it and completes no more than a
    /// player could.
    /// </summary>
    void SetStat(TaskStatType type, int value, int reachable)
    {
        lifetime.SetStat(type, null, Math.Max(value, Math.Min(lifetime.GetStat(type, null), reachable)));
        daily.SetStat(type, null, Math.Max(value, Math.Min(daily.GetStat(type, null), reachable)));
    }

    /// <summary>All that a pass depends on.</summary>
    readonly record struct Sighting(int StoreRevision, DateTime Date, int? Money, int? ExtraMoney)
    {
        public static Sighting Now =>
            new(Preferences.Revision, Today, GameData.Instance?.PlayerData.Money, GameData.Instance?.PlayerData.ExtraMoney);
    }
}
