namespace NuvisCharm.Desktop;

/// <summary>
/// The store while the game starts. The game boots beside the opening of its window, and its first frame saves: what
/// it commits is held until <see cref="Release"/>, so that a window that cannot open leaves the save as it was.
/// </summary>
public sealed class HeldStore(IPreferenceBackend store) : IPreferenceBackend
{
    readonly Dictionary<string, object?> held = [];
    bool isHeld = true;

    public IReadOnlyDictionary<string, object> Load() => store.Load();

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        if (!isHeld && held.Count == 0)
        {
            store.Commit(changes);
            return;
        }
        foreach (var (key, value) in changes)
            held[key] = value;
        if (!isHeld)
            CommitHeld();
    }

    /// <summary>Commits what was held. Should that fail, it goes with the next commit.</summary>
    public void Release()
    {
        isHeld = false;
        if (held.Count == 0)
            return;
        try
        {
            CommitHeld();
        }
        catch (Exception exception)
        {
            Log.Warning($"Progress could not be saved, and will be tried again: {exception.Message}");
        }
    }

    void CommitHeld()
    {
        store.Commit(held);
        held.Clear();
    }
}
