namespace NuvisCharm.Desktop;

/// <summary>
/// The store while she plays. A save that fails is tried again by the game; the player is told the first time, once
/// in the run, so that she does not play on for progress that is not kept.
/// </summary>
public sealed class TellingStore(IPreferenceBackend store, Action tell) : IPreferenceBackend
{
    bool hasTold;

    /// <summary>Whether the last commit failed, so that what it held is not saved.</summary>
    public bool IsFailing { get; private set; }

    public IReadOnlyDictionary<string, object> Load() => store.Load();

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            store.Commit(changes);
            IsFailing = false;
        }
        catch
        {
            IsFailing = true;
            if (!hasTold)
            {
                hasTold = true;
                tell();
            }
            throw;
        }
    }
}
