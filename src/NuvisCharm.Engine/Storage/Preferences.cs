namespace NuvisCharm.Engine.Storage;

/// <summary>
/// The player's keys and values, held in memory. A save is one transaction of the changed keys at the
/// end of the frame, so that whatever a frame did is stored whole or not at all. A value of the wrong
/// type reads as the default.
/// </summary>
public static class Preferences
{
    const double RetrySeconds = 5;

    static readonly Dictionary<string, object?> Changes = [];
    static Dictionary<string, object> committed = [];
    static IPreferenceBackend backend = null!;
    static bool saveRequested;
    static double? retryAt;

    /// <summary>Rises with every write that changes a value, so that a watcher can tell cheaply that none has.</summary>
    public static int Revision { get; private set; }

    public static bool HasKey(string key) => Read(key) is not null;
    public static int GetInt(string key, int fallback = 0) => Read(key) is int value ? value : fallback;
    public static string GetString(string key, string fallback = "") => Read(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Write(key, value);
    public static void SetString(string key, string value) => Write(key, value);
    public static void DeleteKey(string key) => Write(key, null);

    public static void Save() => saveRequested = true;

    internal static void Open(IPreferenceBackend store)
    {
        backend = store;
        committed = new Dictionary<string, object>(store.Load());
        Changes.Clear();
        saveRequested = false;
        retryAt = null;
    }

    internal static void EndFrame()
    {
        if (saveRequested || Time.RealNow >= retryAt)
            Commit();
    }

    internal static void Commit()
    {
        saveRequested = false;
        if (Changes.Count == 0)
            return;

        try
        {
            backend.Commit(Changes);
        }
        catch (Exception exception)
        {
            if (retryAt is null)
                Log.Warning($"Progress could not be saved, and will be tried again: {exception.Message}");
            retryAt = Time.RealNow + RetrySeconds;
            return;
        }

        foreach (var (key, value) in Changes)
        {
            if (value is null)
                committed.Remove(key);
            else
                committed[key] = value;
        }
        Changes.Clear();
        retryAt = null;
    }

    static object? Read(string key) => Changes.TryGetValue(key, out var value) ? value : committed.GetValueOrDefault(key);

    static void Write(string key, object? value)
    {
        if (!Equals(Read(key), value))
            Revision++;
        if (Equals(committed.GetValueOrDefault(key), value))
            Changes.Remove(key);
        else
            Changes[key] = value;
    }
}
