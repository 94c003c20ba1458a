/*
 * Keeps preferences in a dictionary, where assigning null through the indexer or a commit removes
 * the key, and counts the commits it receives.
 */
namespace NuvisCharm.Engine.Storage;

/// <summary>A store that lasts as long as this object.</summary>
public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    public Dictionary<string, object> Values { get; } = [];
    public int CommitCount { get; private set; }

    public object? this[string key]
    {
        get => Values.GetValueOrDefault(key);
        set
        {
            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }

    /// <summary>
    /// Hands out the live dictionary, so later writes show through a result already held.
    /// </summary>
    public IReadOnlyDictionary<string, object> Load() => Values;

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        CommitCount++;
        foreach (var (key, value) in changes)
            this[key] = value;
    }
}
