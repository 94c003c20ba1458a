/*
 * Turns counts, id sets and progress states into text in the preference store and back. Counts and
 * ids are joined by separators, while progress is written as JSON. A save replaces the whole value
 * under its key and flushes the store at once, so changing one entry means loading the whole map,
 * altering it and saving it again.
 */
using System.Globalization;

namespace NuvisCharm.DessertShop;

// The stored forms. Whatever does not fit its form is passed over.
public static partial class DessertShopStorage
{
    /// <summary>
    /// Neither separator may occur in an id that is used as a map key: "a:b" with count 3 would be
    /// written as "a:b:3", which splits into three parts and is passed over on loading.
    /// </summary>
    public const char PairSeparator = '|';
    public const char KeyValueSeparator = ':';

    /// <summary>Reads <c>a:12|b:3</c>.</summary>
    public static Dictionary<string, int> LoadIntMap(string key)
    {
        Dictionary<string, int> map = [];
        foreach (var entry in LoadParts(key))
        {
            // Exactly two parts are needed. "a:-3" reads as 0, "a:x" is skipped, and of two
            // entries with the same id the later wins.
            if (entry.Split(KeyValueSeparator) is [var id, var digits] && int.TryParse(digits, CultureInfo.InvariantCulture, out var count))
                map[id] = Math.Max(0, count);
        }
        return map;
    }

    public static void SaveIntMap(string key, Dictionary<string, int> map)
    {
        // Zero counts are not written, so a missing id and a count of zero mean the same to
        // readers.
        var kept = map.Where(entry => entry is { Key.Length: > 0, Value: > 0 });
        SaveParts(key, kept.Select(entry => $"{entry.Key}{KeyValueSeparator}{entry.Value}"));
    }

    /// <summary>Reads <c>a|b</c>.</summary>
    public static HashSet<string> LoadIdSet(string key) => [.. LoadParts(key)];

    public static void SaveIdSet(string key, HashSet<string> set) => SaveParts(key, set.Where(id => id.Length > 0));

    public static Dictionary<string, DessertShopProgressState?> LoadProgressMap(string key)
    {
        Dictionary<string, DessertShopProgressState?> map = [];
        // Text that yields no store, or a store without a list, gives an empty map.
        foreach (var entry in Json.ReadOrNull<DessertShopProgressStore>(Preferences.GetString(key))?.Entries ?? [])
        {
            if (entry is { ID.Length: > 0 })
                map[entry.ID] = new() { Level = entry.Level, Progress = entry.Progress, SpecialTaskCompleted = entry.SpecialTaskCompleted };
        }
        return map;
    }

    public static void SaveProgressMap(string key, Dictionary<string, DessertShopProgressState?> map)
    {
        // A null state is written as a fresh one: level 1, no progress, task open.
        var entries = map.Where(entry => entry.Key.Length > 0).Select(entry => new DessertShopProgressEntry
        {
            ID = entry.Key,
            Level = entry.Value?.Level ?? 1,
            Progress = entry.Value?.Progress ?? 0,
            SpecialTaskCompleted = entry.Value?.SpecialTaskCompleted ?? false,
        });
        SaveText(key, Json.Write(new DessertShopProgressStore { Entries = [.. entries] }));
    }

    /// <summary>Zero or less means that no time is stored.</summary>
    public static long GetSavedTicks(string key) => RecoveryTimer.GetSavedTicks(key);

    /// <summary>
    /// Dropping empty parts makes an empty text give no parts at all, rather than one empty id.
    /// </summary>
    static string[] LoadParts(string key) => Preferences.GetString(key).Split(PairSeparator, StringSplitOptions.RemoveEmptyEntries);

    static void SaveParts(string key, IEnumerable<string> parts) => SaveText(key, string.Join(PairSeparator, parts));

    static void SaveText(string key, string text)
    {
        Preferences.SetString(key, text);
        Preferences.Save();
    }

    static void Delete(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    public sealed class DessertShopProgressStore
    {
        public List<DessertShopProgressEntry?>? Entries { get; set; } = [];
    }

    public sealed class DessertShopProgressEntry
    {
        public string? ID { get; set; }
        /// <summary>
        /// The bounds apply on reading the property, so a stored level of 0 loads as 1, and a
        /// negative progress loads as 0.
        /// </summary>
        public int Level { get => Math.Max(1, field); set; }
        public int Progress { get => Math.Max(0, field); set; }
        public bool SpecialTaskCompleted { get; set; }
    }
}
