namespace NuvisCharm.Tools.Headless;

/// <summary>What outlasts a run of the game: the store and the wall clock. Boot on the same one again to restart.</summary>
public sealed class Machine
{
    public MemoryPreferenceBackend Store { get; } = new();

    /// <summary>Starts on a Wednesday at noon, and moves with the frames.</summary>
    public WallClock Clock { get; private init; } = new(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));

    public IVibratorService Vibration { get; init; } = new NoVibrator();

    /// <summary>Otherwise the game boots as for a player who has accepted the privacy policy.</summary>
    public bool AsksForConsent { get; init; }

    public bool IsAndroid { get; init; }
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "NuvisCharm-headless");

    /// <summary>
    /// What a kill leaves behind: a machine with the store as this one last committed it, and everything else as it is
    /// now, the clock too. The game that runs on this one may go on, or be closed, without touching the copy.
    /// </summary>
    public Machine AfterKill()
    {
        var copy = new Machine
        {
            Clock = Clock.Copy(),
            Vibration = Vibration,
            AsksForConsent = AsksForConsent,
            IsAndroid = IsAndroid,
            DataFolder = DataFolder,
        };
        copy.Store.Commit(Store.Values!);
        return copy;
    }

    /// <summary>Stores a value, or deletes one with null, before the next boot.</summary>
    public Machine With(string key, object? value)
    {
        Store[key] = value;
        return this;
    }
}
