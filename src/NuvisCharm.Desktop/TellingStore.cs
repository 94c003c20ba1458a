namespace NuvisCharm.Desktop;

/// <summary>
/// The store while she plays. A save that fails is tried again by the game; the player is told when saving begins to
/// fail, so that she does not play on for progress that is not kept, and when it works again, so that she does not
/// believe that it still fails. Should it fail again after that, she is told again.
/// </summary>
public sealed class TellingStore(IPreferenceBackend store, Action tell, Action worksAgain) : IPreferenceBackend
{
    /// <summary>Whether the last commit failed, so that what it held is not saved, and the player has been told.</summary>
    public bool IsFailing { get; private set; }

    public IReadOnlyDictionary<string, object> Load() => store.Load();

    public void Commit(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            store.Commit(changes);
        }
        catch
        {
            if (!IsFailing)
            {
                IsFailing = true;
                tell();
            }
            throw;
        }
        if (IsFailing)
        {
            IsFailing = false;
            worksAgain();
        }
    }
}
