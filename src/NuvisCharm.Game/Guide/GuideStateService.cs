namespace NuvisCharm.Guide;

/// <summary>
/// The stored progress through the tutorial. Ids below 100 form the main chain, in which each step
/// follows the one before it; side guides, from 100 up, open in any order once step 1 is completed.
/// The steps of one level are its chain, which is closed as a whole if it is left half done.
/// Nothing here saves the store, and without a <see cref="GameManager"/> nothing is read or written.
/// </summary>
public static class GuideStateService
{
    public const int FirstSideGuideId = 100;
    public const int SideGuideGateId = 1;
    public const int LastGuideId = 998;

    /// <summary>By level, the steps whose triggers have been enabled in this run.</summary>
    static readonly PerRun<OrderedDictionary<int, SortedSet<int>>> LevelGuideRegistry = new(() => []);

    static bool HasGame => GameManager.Instance is not null;
    static string Version => GameManager.Required.Version;
    static IEnumerable<int> AllGuideIds => Enumerable.Range(GuideManager.FirstGuidId, LastGuideId - GuideManager.FirstGuidId + 1);

    public static string GetStepKey() => $"GuideStep_{Version}";
    public static string GetGuideKey(int id) => GetGuideKey(Version, id);
    public static string GetGuideKey(string version, int id) => $"Guide_{version}_{id}";
    public static string GetLevelGuideTouchedKey(int level) => $"GuideLevelTouched_{Version}_{level}";
    public static string GetLevelGuideInvalidKey(int level) => $"GuideLevelInvalid_{Version}_{level}";

    public static bool IsSideGuide(int id) => id >= FirstSideGuideId;
    public static bool IsGuideEnabled() => GameManager.Instance is { IsCheckGuide: true };
    public static bool IsGuideCompleted(int id) => HasGame && Preferences.HasKey(GetGuideKey(id));
    public static bool IsLevelGuideChainTouched(int level) => HasGame && Preferences.HasKey(GetLevelGuideTouchedKey(level));
    public static bool IsLevelGuideChainInvalidated(int level) => HasGame && Preferences.HasKey(GetLevelGuideInvalidKey(level));
    public static bool HasMultiGuideChain(int level) => GuidesOf(level).Count > 1;
    public static bool AreAllLevelGuidesCompleted(int level) => GuidesOf(level).All(IsGuideCompleted);

    /// <summary>0 for a step that belongs to no known chain.</summary>
    public static int GetGuideLevel(int id) => LevelGuideRegistry.Value.FirstOrDefault(chain => chain.Value.Contains(id)).Key;

    public static int GetCurrentGuideStep() =>
        HasGame ? Preferences.GetInt(GetStepKey(), GuideManager.FirstGuidId) : GuideManager.FirstGuidId;

    public static void SetCurrentGuideStep(int id)
    {
        if (HasGame)
            Preferences.SetInt(GetStepKey(), id);
    }

    public static bool CanTrigger(int id)
    {
        if (!IsGuideEnabled() || IsGuideCompleted(id) || (GetGuideLevel(id) is > 0 and var level && IsLevelGuideChainInvalidated(level)))
            return false;
        return id == GuideManager.FirstGuidId || IsGuideCompleted(IsSideGuide(id) ? SideGuideGateId : id - 1);
    }

    public static void RegisterGuideConfig(GuideConfig? config)
    {
        if (config is not { ActiveLevel: > 0 })
            return;
        if (!LevelGuideRegistry.Value.TryGetValue(config.ActiveLevel, out var ids))
            LevelGuideRegistry.Value[config.ActiveLevel] = ids = [];
        ids.Add(config.GuideID);
    }

    public static void MarkGuideChainTouched(int level)
    {
        if (level > 0 && HasGame)
            Preferences.SetInt(GetLevelGuideTouchedKey(level), 1);
    }

    public static void MarkGuideCompleted(int id)
    {
        StoreCompletion(id);
        var level = GetGuideLevel(id);
        MarkGuideChainTouched(level);
        if (level > 0 && AreAllLevelGuidesCompleted(level))
            ClearLevelGuideChainState(level);
    }

    public static void MarkLevelGuidesSkipped(int level)
    {
        foreach (var id in GuidesOf(level).Where(id => !IsGuideCompleted(id)))
            StoreCompletion(id);
    }

    /// <summary>Closes the level's chain if it was begun. A lone step is no chain, and comes again.</summary>
    public static void HandleBattleExit(int level)
    {
        if (!HasMultiGuideChain(level) || !IsLevelGuideChainTouched(level))
            return;
        MarkLevelGuidesSkipped(level);
        ClearLevelGuideChainState(level);
    }

    public static void ClearLevelGuideChainState(int level)
    {
        if (!HasGame)
            return;
        Preferences.DeleteKey(GetLevelGuideTouchedKey(level));
        Preferences.DeleteKey(GetLevelGuideInvalidKey(level));
    }

    public static void ClearAllLevelGuideChainState()
    {
        var configured = GameManager.Instance?.LevelDatas.Select(level => level.LevelIdx) ?? [];
        foreach (var level in configured.Concat(LevelGuideRegistry.Value.Keys))
            ClearLevelGuideChainState(level);
    }

    public static void SkipAll()
    {
        foreach (var id in AllGuideIds)
            StoreCompletion(id);
        SetCurrentGuideStep(LastGuideId + 1);
        ClearAllLevelGuideChainState();
    }

    public static void ResetAll()
    {
        if (!HasGame)
            return;
        Preferences.DeleteKey(GetStepKey());
        foreach (var id in AllGuideIds)
            Preferences.DeleteKey(GetGuideKey(id));
        ClearAllLevelGuideChainState();
    }

    static SortedSet<int> GuidesOf(int level) => LevelGuideRegistry.Value.GetValueOrDefault(level) ?? [];

    static void StoreCompletion(int id)
    {
        if (!HasGame)
            return;
        Preferences.SetInt(GetGuideKey(id), 1);
        if (!IsSideGuide(id))
            SetCurrentGuideStep(id + 1);
    }
}
