/*
 * Keeps the player's currency, level and owned furniture in memory and mirrors them in
 * Preferences. On registration the stored values are read by Init, which needs a registered
 * GameManager for the level progress. Owned ids live in one ordered list without duplicates,
 * stored as a single joined string; additions pass through Own, and its callers do the saving.
 * Currency is changed on PlayerData from outside and reaches Preferences through
 * SavePlayerCurrency.
 */
namespace NuvisCharm.Shell;

/// <summary>What the player owns: coins, furniture and the choices made for the room.</summary>
public sealed class GameData(IEnumerable<FurnitureData> catalogue) : Singleton<GameData>
{
    /// <summary>
    /// No id may contain this character, as loading would split such an id in two.
    /// </summary>
    public const char OwnFurnitureIdsSeparator = '|';

    public static readonly IReadOnlyList<string> InitialFurnitureIds =
        ["101", "102", "103", "104", "105", "106", "107", "108", "109", "110", "111", "112"];

    readonly List<string> ownFurnitureIds = [];

    public static GameData? Instance => Registered;

    /// <summary>
    /// The currency labels read these keys too, for what they show before the first PlayerHudEvent.
    /// </summary>
    public static string CoinKey => $"Coin_{Version}";
    public static string ExtraCoinKey => $"ExtraCoin_{Version}";
    public static string OwnFurnitureIdsKey => $"OwnedFurnitureIds_{Version}";

    public override int StartPriority => -10;

    /// <summary>Each <see cref="Init"/> replaces it.</summary>
    public PlayerData PlayerData { get; private set; } = new();

    /// <summary>
    /// A list of its own, so that debug records can be added without touching the sequence passed
    /// in.
    /// </summary>
    public List<FurnitureData> FurnitureDatas { get; } = [.. catalogue];
    public PlayerActiveFurnitureData PlayerActiveFurnitureData { get; } = new();

    /// <summary>In the order in which they were acquired, the initial ones first.</summary>
    public IReadOnlyList<string> OwnFurnitureIds => ownFurnitureIds;

    public string PlayerId { get; set; } = "";

    protected override bool IsKept => true;

    /// <summary>
    /// Part of the storage keys, so another version reads and writes a separate save. Without a
    /// GameManager the keys end in "_0".
    /// </summary>
    static string Version => GameManager.Instance?.Version ?? "0";

    public static bool IsInitialFurnitureId(string? id) => InitialFurnitureIds.Contains(id);

    /// <summary>
    /// Reads the stored amounts again, so currency changed since the last SavePlayerCurrency is
    /// lost, and a PlayerData reference taken earlier no longer follows the game.
    /// </summary>
    public void Init()
    {
        PlayerData = new PlayerData
        {
            Money = Preferences.GetInt(CoinKey),
            ExtraMoney = Preferences.GetInt(ExtraCoinKey),
            CurLevel = GameManager.Required.GetSavedLevelProgress(),
        };
        LoadOwnedFurnitureIds();
    }

    /// <summary>
    /// Stores the currency but announces nothing; labels change only on a PlayerHudEvent.
    /// </summary>
    public void SavePlayerCurrency()
    {
        Preferences.SetInt(CoinKey, PlayerData.Money);
        Preferences.SetInt(ExtraCoinKey, PlayerData.ExtraMoney);
        Preferences.Save();
    }

    public FurnitureData? FindFurniture(string? id) => string.IsNullOrEmpty(id) ? null : FurnitureDatas.Find(data => data.ID == id);

    /// <summary>
    /// The initial ids count as owned even before the list has been loaded.
    /// </summary>
    public bool HasFurniture(string? id) => IsInitialFurnitureId(id) || OwnFurnitureIds.Contains(id);

    /// <summary>Whether any of them was new; only then is the list stored.</summary>
    public bool AddOwnedFurnitureIds(IEnumerable<string?>? ids)
    {
        if (ids is null || Own(ids) == 0)
            return false;
        SaveOwnedFurnitureIds();
        return true;
    }

    /// <summary>Also writes the list back, tidied: the initial ids first, and none twice.</summary>
    public void LoadOwnedFurnitureIds()
    {
        ownFurnitureIds.Clear();
        // Own skips empty pieces and repeats, which does the tidying: a stored "205|101|205"
        // becomes 101 to 112 followed by 205, 13 ids in all.
        Own(InitialFurnitureIds.Concat(Preferences.GetString(OwnFurnitureIdsKey).Split(OwnFurnitureIdsSeparator)));
        SaveOwnedFurnitureIds();
    }

    public void SaveOwnedFurnitureIds()
    {
        Preferences.SetString(OwnFurnitureIdsKey, string.Join(OwnFurnitureIdsSeparator, ownFurnitureIds));
        Preferences.Save();
    }

    /// <summary>A debug action. Answers how many pieces were new.</summary>
    public int OwnAllFurniture()
    {
        List<string> ids = [.. FurnitureDatas.Select(data => data.ID).Where(id => id.Length > 0).Distinct()];
        var before = ownFurnitureIds.Count;
        // This call answers only yes or no, so the number added comes from the list's length
        // before and after.
        AddOwnedFurnitureIds(ids);
        var added = ownFurnitureIds.Count - before;
        // Goes out even when nothing was added, and carries the whole catalogue's ids, not just
        // the new ones.
        EventManager.Instance?.Dispatch(new RefreshFurnitureEvent(ids));
        Log.Info($"Own all furniture finished. Added: {added}, total config ids: {ids.Count}");
        return added;
    }

    public int DebugUnlockAllFurniture() => OwnAllFurniture();
    public int UnlockAllFurnitureForDebug() => OwnAllFurniture();

    /// <summary>Answers how many records were new to the catalogue.</summary>
    public int RegisterFurnitureDatasForDebug(IEnumerable<FurnitureData?>? datas)
    {
        var before = FurnitureDatas.Count;
        foreach (var data in datas ?? [])
        {
            // The first record with an id wins, also among the records passed in, since each one
            // added is seen by the next check. With 101 known, passing 101, 300 and 300 adds one.
            if (data is { ID.Length: > 0 } && !FurnitureDatas.Exists(known => known.ID == data.ID))
                FurnitureDatas.Add(data);
        }
        return FurnitureDatas.Count - before;
    }

    protected override void OnRegistered()
    {
        PlayerActiveFurnitureData.Init();
        Init();
    }

    /// <summary>
    /// Changes memory only and answers how many ids were added; the caller must save. Null, empty
    /// and already owned ids are passed over.
    /// </summary>
    int Own(IEnumerable<string?> ids)
    {
        var before = ownFurnitureIds.Count;
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id) && !ownFurnitureIds.Contains(id))
                ownFurnitureIds.Add(id);
        }
        return ownFurnitureIds.Count - before;
    }
}
